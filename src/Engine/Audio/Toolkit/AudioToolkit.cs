using System.Numerics;
using Engine.Core;

namespace Engine.Audio.Toolkit;

/// <summary>Plays sounds by audio id in named categories. Lives on the audio container object, whose
/// template configures <see cref="Categories"/> and <see cref="Items"/> (which clips each id plays, and
/// in which category). One play at a time is the music; playing new music stops the old.</summary>
public sealed class AudioToolkit : Component
{
    public List<AudioCategorySettings> Categories = [];
    public List<AudioItem> Items = [];

    private readonly Dictionary<string, AudioCategory> _categories = new(StringComparer.Ordinal);
    private readonly List<PlayingSound> _playing = [];
    private Dictionary<string, AudioItem>? _items;

    public bool IsAllPaused { get; private set; }

    /// <summary>The current music play, or null.</summary>
    public PlayingSound? Music { get; private set; }

    public IReadOnlyList<PlayingSound> Playing => _playing;

    /// <summary>The category of that name; made (at volume 1) when the configuration lacks it.</summary>
    public AudioCategory GetCategory(string name)
    {
        if (_categories.Count == 0)
            foreach (var settings in Categories)
                _categories.TryAdd(settings.Name, new AudioCategory(settings.Name, settings.Volume));
        if (!_categories.TryGetValue(name, out var category))
            _categories[name] = category = new AudioCategory(name, 1f);
        return category;
    }

    /// <summary>Plays the id under <paramref name="parent"/> (the container when null) at a volume of 0..1.
    /// An id the configuration does not know is logged and plays nothing.</summary>
    public PlayingSound? Play(string id, Transform? parent = null, float volume = 1f) =>
        Start(id, parent ?? Transform, null, volume);

    /// <summary>Plays the id on an object of its own at a world position, in the active scene.</summary>
    public PlayingSound? PlayAt(string id, Vector3 position, float volume = 1f) => Start(id, null, position, volume);

    /// <summary>Makes the id the music, stopping the music before it.</summary>
    public PlayingSound? PlayMusic(string id, Transform? parent = null, float volume = 1f)
    {
        StopMusic();
        Music = Play(id, parent, volume);
        return Music;
    }

    /// <summary>Stops every play of the id, the music included.</summary>
    public void Stop(string id)
    {
        foreach (var sound in _playing.ToArray())
            if (sound.Id == id)
                sound.Stop();
    }

    public void StopMusic() => Music?.Stop();

    public void PauseMusic()
    {
        if (Music is not null)
            Music.IsPausedSelf = true;
    }

    public void UnPauseMusic()
    {
        if (Music is not null)
            Music.IsPausedSelf = false;
    }

    public void PauseCategory(string name) => GetCategory(name).IsPaused = true;

    public void UnPauseCategory(string name) => GetCategory(name).IsPaused = false;

    /// <summary>Pauses everything until <see cref="UnPauseAll"/>, whatever the categories' own switches.</summary>
    public void PauseAll() => IsAllPaused = true;

    public void UnPauseAll() => IsAllPaused = false;

    public void StopAll()
    {
        foreach (var sound in _playing.ToArray())
            sound.Stop();
    }

    /// <summary>Plays of the id that are sounding now (not paused, not ended).</summary>
    public int CountPlaying(string id) => _playing.Count(s => s.Id == id && s.IsSounding);

    public bool TryGetItem(string id, out AudioItem item)
    {
        _items ??= BuildItems();
        return _items.TryGetValue(id, out item!);
    }

    internal void Forget(PlayingSound sound)
    {
        _playing.Remove(sound);
        if (ReferenceEquals(Music, sound))
            Music = null;
    }

    private PlayingSound? Start(string id, Transform? parent, Vector3? position, float volume)
    {
        if (!TryGetItem(id, out var item) || item.Clips.Count == 0)
        {
            Log.Warning($"Audio id '{id}' has no clip in the audio configuration of '{GameObject.Path}'.");
            return null;
        }
        var clip = item.Clips.Count == 1 ? item.Clips[0] : item.Clips[SharedRandom.Range(0, item.Clips.Count)];
        var host = new GameObject(id);
        if (parent is not null)
            host.Transform.SetParent(parent, worldPositionStays: false);
        else if (position is { } at)
            host.Transform.Position = at;
        var sound = host.AddComponent<PlayingSound>();
        sound.Toolkit = this;
        sound.Id = id;
        sound.Clip = clip;
        sound.Category = GetCategory(item.Category);
        sound.Loop = item.Loop;
        sound.BaseVolume = Math.Clamp(volume, 0f, 1f) * item.Volume;
        _playing.Add(sound);
        sound.Begin();
        return sound;
    }

    private Dictionary<string, AudioItem> BuildItems()
    {
        var items = new Dictionary<string, AudioItem>(StringComparer.Ordinal);
        foreach (var item in Items)
            if (!items.TryAdd(item.Id, item))
                Log.Warning($"Audio id '{item.Id}' is configured twice on '{GameObject.Path}'; the first entry is used.");
        return items;
    }
}
