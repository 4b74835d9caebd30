namespace Engine.Audio;

/// <summary>Where sound goes: the desktop's sound card, or nowhere (silent) on machines without one.</summary>
public interface IAudioDevice
{
    /// <summary>False for the silent device: sources keep their state and timing but make no sound.</summary>
    bool IsAudible { get; }

    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once per frame with the real seconds that passed.</summary>
    void Update(float realSeconds);
}
