namespace Engine.Audio.Toolkit;

/// <summary>A named group of sounds sharing a volume and a pause switch. Changes reach the sounds
/// playing in it at once.</summary>
public sealed class AudioCategory
{
    private float _volume;

    internal AudioCategory(string name, float volume)
    {
        Name = name;
        Volume = volume;
    }

    public string Name { get; }

    /// <summary>0..1; multiplies the volume of every sound in the category.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsPaused { get; internal set; }
}
