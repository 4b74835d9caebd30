namespace Engine.Audio.Toolkit;

/// <summary>A sound file the toolkit can play: its asset path and its length in seconds, which decides
/// when a non-looping play ends.</summary>
public sealed class AudioClipRef
{
    public string Path = "";
    public float Length;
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
