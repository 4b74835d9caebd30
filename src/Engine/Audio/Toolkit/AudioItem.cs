using Engine.Core;

namespace Engine.Audio.Toolkit;

/// <summary>A sound the toolkit can play: the clip itself, or its asset path, loaded through the installed
/// asset resolver on first play. Its length decides when a non-looping play ends: the clip's, or the
/// configured one while there is no clip (the play then keeps time silently).</summary>
public sealed class AudioClipRef
{
    private float _length;
    private bool _looked;

    public string Path = "";
    public AudioClip? Clip;

    /// <summary>Seconds: <see cref="AudioClip.Length"/> of the clip once there is one.</summary>
    public float Length
    {
        get => Clip?.Length ?? _length;
        set => _length = value;
    }

    /// <summary>The clip, loaded by <see cref="Path"/> the first time it is wanted; null when it cannot be.</summary>
    internal AudioClip? Resolve()
    {
        if (Clip is not null || _looked || Path.Length == 0 || AssetReferences.Resolver is not { } resolver)
            return Clip;
        _looked = true;
        if (resolver.TryLoad(Path, typeof(AudioClip), out var asset) && asset is AudioClip clip)
            Clip = clip;
        else
            Log.Warning($"Audio clip '{Path}' could not be loaded; it plays silently for {_length} s.");
        return Clip;
    }
}

/// <summary>Configuration of one audio id on the container: the category it plays in, its own volume,
/// whether it loops, and the clips it picks from (at random when there are several).</summary>
public sealed class AudioItem
{
    public string Id = "";
    public string Category = "";
    public float Volume = 1f;
    public bool Loop;
    public List<AudioClipRef> Clips = [];
}

/// <summary>Configuration of one category on the container: its name and starting volume.</summary>
public sealed class AudioCategorySettings
{
    public string Name = "";
    public float Volume = 1f;
}
