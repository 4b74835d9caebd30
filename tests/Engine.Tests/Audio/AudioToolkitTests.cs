/*
 * Tests the audio toolkit as a game uses it: sounds started by id, grouped in categories, with one
 * piece of music at a time. The constructor builds the toolkit from a template, so the ids,
 * volumes and lengths in the tests come from that JSON. The loop moves time on by 0.1 s a step,
 * and sounds end when their length has run out. Most tests have no loaded clip and go by the
 * configured lengths; the last one adds a resolver and watches the real AudioSource.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Audio.Toolkit;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioToolkitTests
{
    // The container as its template configures it: two categories, sounds of one second, looping music.
    private const string Container = """
        {
          "name": "AudioContainer",
          "components": [ { "type": "AudioToolkit", "fields": {
            "Categories": [ { "Name": "Music", "Volume": 1 }, { "Name": "Sound", "Volume": 0.8 } ],
            "Items": [
              { "Id": "Hit", "Category": "Sound", "Volume": 0.5, "Clips": [ { "Path": "Assets/Res/Sound/Hit.wav", "Length": 1 } ] },
              { "Id": "Game_Score", "Category": "Sound", "Clips": [ { "Path": "Assets/Res/Sound/Score.wav", "Length": 1 } ] },
              { "Id": "BGM_Home", "Category": "Music", "Loop": true, "Clips": [ { "Path": "Assets/Res/Sound/Home.ogg", "Length": 2 } ] },
              { "Id": "BGM_Win", "Category": "Music", "Loop": true, "Clips": [ { "Path": "Assets/Res/Sound/Win.ogg", "Length": 2 } ] }
            ] } } ]
        }
        """;

    private readonly HeadlessHost _loop = new(frameSeconds: 0.1f);
    private readonly AudioToolkit _audio;

    /// <summary>
    /// The toolkit is created through its template and not by AddComponent, so its categories and
    /// items are filled from the JSON fields. The container is also marked to outlive scene loads.
    /// </summary>
    public AudioToolkitTests()
    {
        var container = Template.Parse(Container, "AudioContainer").Instantiate();
        container.KeepAcrossLoads();
        _audio = container.GetComponent<AudioToolkit>()!;
    }

    [Fact]
    public void A_sound_plays_under_its_parent_at_its_volume_and_ends_with_its_clip()
    {
        var parent = new GameObject("Player").Transform;

        var hit = _audio.Play("Hit", parent, 0.5f)!;

        Assert.Same(parent, hit.Transform.Parent);
        // Three volumes multiply: 0.5 from this call, 0.5 from the item and 0.8 from the category,
        // which makes 0.2.
        Assert.Equal(0.5f * 0.5f * 0.8f, hit.Volume, 5);
        Assert.Equal("Assets/Res/Sound/Hit.wav", hit.Clip.Path);
        Assert.Equal(1, _audio.CountPlaying("Hit"));
        // At 0.9 s the one-second sound still counts; 0.3 s more takes it past its end.
        _loop.StepSeconds(0.9);
        Assert.Equal(1, _audio.CountPlaying("Hit"));
        _loop.StepSeconds(0.3);
        Assert.Equal(0, _audio.CountPlaying("Hit"));
        // The ended sound's own object is gone too, so a kept reference must be checked with
        // IsAlive.
        Assert.False(hit.IsAlive);
    }

    [Fact]
    public void A_category_volume_reaches_sounds_already_playing()
    {
        var hit = _audio.Play("Hit")!;
        // The category's volume is applied while the sound plays, not fixed at its start. With the
        // category at 1, the item's own 0.5 remains.
        _audio.GetCategory("Sound").Volume = 0;
        Assert.Equal(0, hit.Volume);
        _audio.GetCategory("Sound").Volume = 1;
        Assert.Equal(0.5f, hit.Volume);
    }

    [Fact]
    public void New_music_replaces_the_old_and_loops()
    {
        var home = _audio.PlayMusic("BGM_Home")!;
        _loop.StepSeconds(0.5);
        var win = _audio.PlayMusic("BGM_Win")!;
        // Five seconds are more than two rounds of the 2 s clip, so the new music can still be
        // playing only because it loops. The old one has long been ended.
        _loop.StepSeconds(5);

        Assert.True(home.HasEnded);
        Assert.Same(win, _audio.Music);
        Assert.Equal((0, 1), (_audio.CountPlaying("BGM_Home"), _audio.CountPlaying("BGM_Win")));

        _audio.StopMusic();
        Assert.Null(_audio.Music);
        Assert.Equal(0, _audio.CountPlaying("BGM_Win"));
    }

    [Fact]
    public void Stop_by_id_stops_every_play_of_it_and_only_those()
    {
        // Two plays of one id run side by side; a stop by id must end both and leave Hit alone.
        _audio.Play("Game_Score");
        _audio.Play("Game_Score");
        _audio.Play("Hit");

        _audio.Stop("Game_Score");

        Assert.Equal((0, 1), (_audio.CountPlaying("Game_Score"), _audio.CountPlaying("Hit")));
    }

    [Fact]
    public void Pausing_a_category_or_everything_holds_sounds_where_they_are()
    {
        var hit = _audio.Play("Hit")!;
        var music = _audio.PlayMusic("BGM_Home")!;
        _loop.StepSeconds(0.5);

        _audio.PauseCategory("Sound");
        // Two seconds are far more than the 0.5 s Hit has left, so it would have ended if the
        // pause did not hold its time.
        _loop.StepSeconds(2);
        // A paused sound is not counted as playing, though it has not ended; the music belongs to
        // another category and goes on.
        Assert.Equal((0, 1), (_audio.CountPlaying("Hit"), _audio.CountPlaying("BGM_Home")));
        _audio.UnPauseCategory("Sound");
        Assert.Equal(1, _audio.CountPlaying("Hit")); // held, not ended

        _audio.PauseAll();
        // The position is read after the pause, so any movement in the next second shows as a
        // difference.
        var position = music.Position;
        _loop.StepSeconds(1);
        Assert.Equal(position, music.Position);
        Assert.Equal(0, _audio.CountPlaying("BGM_Home"));
        _audio.UnPauseAll();

        _audio.PauseMusic();
        // Pausing the music leaves Hit playing: it has used just 0.5 s, since the steps since then
        // ran while it was paused.
        Assert.Equal((1, 0), (_audio.CountPlaying("Hit"), _audio.CountPlaying("BGM_Home")));
        _audio.UnPauseMusic();

        _audio.StopAll();
        Assert.Empty(_audio.Playing);
        // The references kept from before show that both sounds really ended and were not merely
        // taken off the list.
        Assert.True(hit.HasEnded && music.HasEnded);
    }

    [Fact]
    public void A_sound_at_a_position_and_an_unknown_id()
    {
        var at = _audio.PlayAt("Hit", new Vector3(1, 2, 3))!;
        Assert.Equal(new Vector3(1, 2, 3), at.Transform.Position);
        // A sound played at a position hangs under no parent, so nothing can carry it along.
        Assert.Null(at.Transform.Parent);

        var warnings = new List<string>();
        Log.MessageLogged += (text, _, level) => { if (level == LogLevel.Warning) warnings.Add(text); };
        // An unknown id gives null and a warning with the id in it, not an exception, so callers
        // must expect null from Play.
        Assert.Null(_audio.Play("NoSuchSound"));
        Assert.Contains(warnings, w => w.Contains("NoSuchSound"));
    }

    /// <summary>
    /// A resolver that knows a single path and type, and notes what it was asked for. Its list lets
    /// a test count the loads.
    /// </summary>
    private sealed class OneClip(AudioClip clip) : IAssetResolver
    {
        public List<string> Asked { get; } = [];

        public bool TryLoad(string path, Type type, out object? asset)
        {
            // Noted before the answer is worked out, so that failed requests are counted as well.
            Asked.Add(path);
            asset = path == "Sound/Beep.wav" && type == typeof(AudioClip) ? clip : null;
            return asset is not null;
        }
    }

    [Fact]
    public void A_loaded_clip_plays_on_a_source_that_follows_volume_and_pauses_and_sets_the_length()
    {
        var clip = AudioClip.Create("beep", new float[8000 * 3 / 2], 1, 8000); // 1.5 s
        var resolver = new OneClip(clip);
        // The configured length of 9 s is wrong on purpose, to show that the loaded clip's length
        // wins. No item volume is set, and the expected 0.8 below is then the category's alone.
        _audio.Items.Add(new AudioItem { Id = "Beep", Category = "Sound", Clips = [new AudioClipRef { Path = "Sound/Beep.wav", Length = 9 }] });
        var previous = AssetReferences.Resolver;
        // The resolver is static, so it must be in place before the first play and be put back in
        // the finally block, or later tests would load through this one.
        AssetReferences.Resolver = resolver;
        try
        {
            var beep = _audio.Play("Beep")!;
            _audio.Play("Beep");
            var source = beep.GetComponent<AudioSource>()!;
            Assert.Same(clip, source.Clip);
            Assert.True(source.IsPlaying);
            Assert.Equal(0.8f, source.Volume, 5);
            Assert.Equal(["Sound/Beep.wav"], resolver.Asked); // loaded once for every play

            _audio.GetCategory("Sound").Volume = 0.5f;
            _audio.PauseCategory("Sound");
            // Volume and pause are checked on the source after a frame has passed, not straight
            // after the change.
            _loop.Step();
            Assert.Equal(0.5f, source.Volume, 5);
            Assert.True(source.IsPaused);
            _audio.UnPauseCategory("Sound");
            _loop.Step();
            Assert.False(source.IsPaused);

            // With the step just made, 1.6 s have been played since the start, past the clip's 1.5
            // s.
            _loop.StepSeconds(1.5); // the clip's 1.5 s, not the configured 9
            Assert.False(beep.IsAlive);
        }
        finally
        {
            AssetReferences.Resolver = previous;
        }
    }
}
