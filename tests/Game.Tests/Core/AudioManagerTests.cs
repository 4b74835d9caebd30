/*
 * Drives the AudioManager singleton inside a headless host loaded with the game's content bundles,
 * and judges it by what its Toolkit reports. A test requests sounds or music, switches
 * PlayerSettingData, or steps the host's clock, then reads Toolkit.Playing, the category volumes
 * or the log. The manager comes into being when a test first reads Instance, so settings meant to
 * affect its start are written before that read.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.Tests.Meta;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

public class AudioManagerTests : IDisposable
{
    private readonly ContentBundles _content = new();
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Looks the instance up again on each use instead of caching it, so the moment of creation
    /// stays under the test's control. The exclamation mark only quiets the compiler: Instance can
    /// be null, as the last test shows.
    /// </summary>
    private static AudioManager Audio => AudioManager.Instance!;

    /// <summary>
    /// Single throws when the id is absent or playing twice, so reading a volume also checks that
    /// exactly one copy is playing.
    /// </summary>
    private float VolumeOf(string id) => Audio.Toolkit.Playing.Single(s => s.Id == id).BaseVolume;

    [Fact]
    public void The_container_is_made_once_kept_across_loads_and_named()
    {
        var audio = Audio;
        Assert.Same(audio, AudioManager.Instance);
        Assert.Equal("AudioContainer", AudioManager.AudioPool!.Name);
        Assert.Same(SceneManager.KeptScene, AudioManager.AudioPool.Scene);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Own_sounds_play_at_full_volume_and_the_others_at_half()
    {
        Audio.PlaySound(SoundName.Hit, true);
        Audio.PlaySound(SoundName.Hurt_Big, false);
        Audio.PlaySoundByName("Get_Coin");

        // The flag marks a sound as the player's own: true gives 1, false gives 0.5.
        // PlaySoundByName takes no flag and comes out at full volume.
        Assert.Equal((1f, 0.5f, 1f), (VolumeOf("Hit"), VolumeOf("Hurt_Big"), VolumeOf("Get_Coin")));
        Assert.Same(AudioManager.AudioPool!.Transform, Audio.Toolkit.Playing[0].Transform.Parent);
    }

    [Fact]
    public void With_sound_off_effects_neither_play_nor_stop_while_music_still_plays()
    {
        // Must start before the switch goes off, since otherwise there would be nothing playing
        // for the ignored StopSound to leave alone.
        Audio.PlaySound(SoundName.Matching, true);
        PlayerSettingData.Instance.SoundState = false;

        Audio.PlaySound(SoundName.Hit, true);
        Audio.StopSound(SoundName.Matching);
        Audio.PlayMusic(MusicName.BGM_Home);

        Assert.Equal(["Matching", "BGM_Home"], Audio.Toolkit.Playing.Select(s => s.Id));
        Assert.Equal("BGM_Home", Audio.Toolkit.Music?.Id);
        Assert.Equal(0f, Audio.SoundVolume);
    }

    [Fact]
    public void Names_are_read_as_members_and_an_empty_name_does_nothing()
    {
        Audio.PlaySoundByName("");
        Audio.PlayMusicByName("");
        Audio.StopSoundByName("");
        Assert.Empty(Audio.Toolkit.Playing);

        Assert.Throws<ArgumentException>(() => Audio.PlaySoundByName("Applause"));
        // Enum.Parse would accept a number, or a comma-separated list as on the next line, so
        // these two inputs check that names are matched strictly.
        Assert.Throws<ArgumentException>(() => Audio.PlayMusicByName("3"));
        Assert.Throws<ArgumentException>(() => Audio.PlaySoundByName("JinQiu,TiQiu"));

        Audio.PlayMusicByName("BGM_Win");
        Audio.PlayMusic("BGM_Fail");
        // Starting BGM_Fail replaces BGM_Win, so one music track remains.
        Assert.Equal(["BGM_Fail"], Audio.Toolkit.Playing.Select(s => s.Id));
    }

    [Fact]
    public void Setting_a_volume_applies_it_and_stores_it_in_the_settings_file()
    {
        Audio.SoundVolume = 0.3f;
        Audio.MusicVolume = 0.6f;

        var saved = JObject.Parse(File.ReadAllText(Path.Combine(_content.Host.DataDirectory, PlayerSettingData.FileName)));
        Assert.Equal((0.3f, 0.6f), ((float)saved["soundVolume"]!, (float)saved["musicVolume"]!));
        Assert.Equal(0.3f, Audio.Toolkit.GetCategory(AudioManager.SoundCategory).Volume);
    }

    [Fact]
    public void A_tenth_of_a_second_after_creation_the_categories_follow_the_switches()
    {
        PlayerSettingData.Instance.settingData.musicOn = false;
        PlayerSettingData.Instance.settingData.soundVolume = 0.2f;
        var audio = Audio;
        // Right after creation the category is still at its default of 1; the switches have not
        // been applied yet.
        Assert.Equal(1f, audio.Toolkit.GetCategory(AudioManager.MusicCategory).Volume);

        _content.Host.StepSeconds(0.15);

        // After 0.15 s the 0.1 s delay has passed. Music is 0 because musicOn is false, while
        // sound is 1 because its switch is on; the stored 0.2 does not show here.
        Assert.Equal((0f, 1f), (audio.MusicVolume, audio.SoundVolume));
    }

    [Fact]
    public void An_id_limited_to_one_at_a_time_plays_again_only_after_it_ended()
    {
        AudioManager.audioOnceSameTime.Add("Click");
        Audio.PlaySound("Click", 1f, 0f);
        // Dropped, because the first Click is still playing when the second request arrives.
        Audio.PlaySound("Click", 1f, 0f);
        var first = Assert.Single(Audio.Toolkit.Playing);

        _content.Host.StepSeconds(0.2);
        Audio.PlaySound("Click", 1f, 0f);

        Assert.True(first.HasEnded);
        Assert.NotSame(first, Assert.Single(Audio.Toolkit.Playing));
    }

    [Fact]
    public void Pausing_everything_holds_sounds_and_music_until_resumed()
    {
        Audio.PlaySound(SoundName.Matching, true);
        Audio.PlayMusic(MusicName.BGM_Game);

        Audio.PauseAll();
        // A paused item is not counted as playing, so both counts are 0 although neither has been
        // stopped.
        Assert.Equal(0, Audio.GetPlayingAudioNumber("Matching") + Audio.GetPlayingAudioNumber("BGM_Game"));
        Audio.UnPauseAll();
        Audio.PauseSound();
        // PauseSound holds effects but not music, hence 0 for Matching and 1 for BGM_Game.
        Assert.Equal((0, 1), (Audio.GetPlayingAudioNumber("Matching"), Audio.GetPlayingAudioNumber("BGM_Game")));
        Audio.StopAll();
        _content.Host.Step();
        Assert.Empty(Audio.Toolkit.Playing);
    }

    [Fact]
    public void Without_the_container_template_there_is_no_manager_and_the_next_use_tries_again()
    {
        // Creating a host replaces the current one; this plain host lacks the content bundles, so
        // the container template cannot be found.
        _ = new HeadlessHost();

        Assert.Null(AudioManager.Instance);
        Assert.Null(AudioManager.Instance);
        // Two reads give two errors, which shows that a failed creation is not remembered.
        Assert.Equal(2, _log.Errors.Count(e => e == "加载资源出错: " + AudioManager.ContainerPath));
    }
}
