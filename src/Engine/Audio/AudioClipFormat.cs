namespace Engine.Audio;

public enum AudioClipFormat
{
    /// <summary>Samples made in memory: interleaved floats in -1..1.</summary>
    Pcm,
    Wav,
    Ogg,
}
