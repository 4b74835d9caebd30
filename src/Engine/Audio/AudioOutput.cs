using Engine.Core;

namespace Engine.Audio;

/// <summary>The loop's audio device (silent until a host installs a real one) and its per-frame update.</summary>
public sealed class AudioOutput
{
    private IAudioDevice _device = new SilentAudioDevice();

    public AudioOutput() => EngineLoop.Current.AddStep(FramePhase.LateUpdate, () => _device.Update(Time.UnscaledDelta), order: 1000);

    public static AudioOutput Current => EngineLoop.Current.Service<AudioOutput>();

    /// <summary>Install before any source plays: voices made by the old device stay with it.</summary>
    public IAudioDevice Device
    {
        get => _device;
        set => _device = value;
    }
}
