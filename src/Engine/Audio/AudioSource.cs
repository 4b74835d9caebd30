/*
 * Drives one main voice for Clip and any number of overlapping one-shot voices, all created by the
 * current audio device. Settings live in fields here and Apply copies them to the main voice, so
 * they can be set before a voice exists. Play creates or reuses that voice; OnDisable stops all
 * voices and OnDestroy disposes them.
 */
using Engine.Core;

namespace Engine.Audio;

/// <summary>Plays a clip on the loop's audio device. Disabling the component stops it; a one-shot plays
/// over whatever the source is playing and is not affected by <see cref="Stop"/> of the main clip.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Finished voices stay here until the next PlayOneShot or OnDestroy disposes them.
    /// </summary>
    private readonly List<IAudioVoice> _oneShots = [];
    private IAudioVoice? _voice;
    /// <summary>
    /// The clip _voice was made for. Assigning Clip does not touch a running voice; the next Play
    /// compares the two and replaces the voice if they differ.
    /// </summary>
    private AudioClip? _voiceClip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    public AudioClip? Clip;
    public bool PlayOnAwake = true;

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; Apply(); }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Apply(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; Apply(); }
    }

    public bool IsPlaying => _voice?.IsPlaying == true;
    public bool IsPaused { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from its start; logged and ignored without a clip.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Log.Warning($"AudioSource on '{GameObject.Path}' was asked to play without a clip.");
            return;
        }
        if (_voice is null || !ReferenceEquals(_voiceClip, Clip))
        {
            _voice?.Dispose();
            _voice = AudioOutput.Current.Device.CreateVoice(Clip);
            _voiceClip = Clip;
        }
        // A new voice knows nothing of the volume, pitch and loop set earlier, so they are passed
        // on before it starts.
        Apply();
        IsPaused = false;
        _voice.Play();
    }

    public void Stop()
    {
        IsPaused = false;
        _voice?.Stop();
    }

    public void Pause()
    {
        // IsPaused is set only when something was really playing, so UnPause cannot start a
        // stopped source.
        if (_voice is not { IsPlaying: true })
            return;
        _voice.Pause();
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        _voice?.Resume();
    }

    /// <summary>Plays a clip once at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        _oneShots.RemoveAll(v =>
        {
            if (v.IsPlaying)
                return false;
            v.Dispose();
            return true;
        });
        var voice = AudioOutput.Current.Device.CreateVoice(clip);
        // Volume, mute and pitch are fixed at the start of a one-shot, since Apply reaches only
        // the main voice. A volume of 0.5 with a scale of 0.5 plays at 0.25.
        voice.Volume = _mute ? 0 : _volume * volumeScale;
        voice.Pitch = _pitch;
        voice.Play();
        _oneShots.Add(voice);
    }

    protected internal override void OnStart()
    {
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var v in _oneShots)
            v.Stop();
    }

    protected internal override void OnDestroy()
    {
        _voice?.Dispose();
        // With no voice left, Apply returns early if a setting is changed later.
        _voice = null;
        foreach (var v in _oneShots)
            v.Dispose();
        _oneShots.Clear();
    }

    private void Apply()
    {
        if (_voice is null)
            return;
        _voice.Volume = _mute ? 0 : _volume;
        _voice.Pitch = _pitch;
        _voice.Loop = _loop;
    }
}
