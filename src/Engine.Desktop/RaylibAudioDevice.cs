/*
 * Plays clips through raylib, with one decoded sound per clip and an alias of it for each voice.
 * CreateVoice takes the sound from a cache that fills on first use. Update has to run regularly,
 * because only there is the end of a sound noticed and a loop started again. Aliases share their
 * sound's sample data, so Dispose frees the voices first, then the sounds, and closes the device
 * last.
 */
using Engine.Audio;
using Engine.Core;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Sound through the machine's audio device. Each clip is decoded once; every voice is an alias
/// of the clip's sound, so one clip can play several times at once. Loops restart when they end.</summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = [];

    /// <summary>Opens the audio device; null when the machine has none (the caller runs silent).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        Log.Warning("No audio device: sound runs silent.");
        return null;
    }

    public bool IsAudible => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(this, Raylib.LoadSoundAlias(SoundOf(clip)));
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds)
    {
        // Refresh must not create or dispose voices, since the list is being enumerated.
        foreach (var voice in _voices)
            voice.Refresh();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        Wave wave;
        // Clips that already hold samples skip decoding. Their floats are copied into raylib's
        // memory because UnloadWave frees that block with raylib's allocator.
        if (clip.PcmSamples is { } samples)
        {
            wave = new Wave
            {
                SampleCount = (uint)clip.SampleFrames,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = Raylib.MemAlloc((uint)(samples.Length * sizeof(float))),
            };
            fixed (float* source = samples)
                Buffer.MemoryCopy(source, wave.Data, samples.Length * sizeof(float), samples.Length * sizeof(float));
        }
        else
            wave = Raylib.LoadWaveFromMemory(clip.Format == AudioClipFormat.Ogg ? ".ogg" : ".wav", clip.EncodedBytes);
        sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go.
        Raylib.UnloadWave(wave);
        if (sound.FrameCount == 0)
            Log.Error($"Audio clip '{clip.AssetPath}' could not be decoded; it plays silent.");
        // A sound that failed to decode is cached too, so the error is logged once per clip and
        // not for each voice.
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        // The loop needs a copy of the list because each voice removes itself from it.
        foreach (var voice in _voices.ToArray())
            voice.Dispose();
        foreach (var (_, sound) in _sounds)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(RaylibAudioDevice device, Sound sound) : IAudioVoice
    {
        /// <summary>
        /// Playing and paused are never both true; both false means stopped or ended.
        /// </summary>
        private bool _playing;
        private bool _paused;
        private bool _loop;

        public bool IsPlaying => _playing;
        public float Volume { set => Raylib.SetSoundVolume(sound, value); }
        /// <summary>
        /// Zero and negative pitches are raised to 0.01.
        /// </summary>
        public float Pitch { set => Raylib.SetSoundPitch(sound, Math.Max(value, 0.01f)); }
        public bool Loop { set => _loop = value; }

        public void Play()
        {
            Raylib.PlaySound(sound);
            _playing = true;
            _paused = false;
        }

        public void Stop()
        {
            Raylib.StopSound(sound);
            _playing = _paused = false;
        }

        public void Pause()
        {
            // Only a playing voice can be paused, so Resume does nothing after Stop or after the
            // sound has ended.
            if (!_playing)
                return;
            Raylib.PauseSound(sound);
            _playing = false;
            _paused = true;
        }

        public void Resume()
        {
            if (!_paused)
                return;
            Raylib.ResumeSound(sound);
            _paused = false;
            _playing = true;
        }

        public void Refresh()
        {
            // A paused voice has the playing flag off, so its silence is not mistaken for the end
            // and a loop does not restart it.
            if (!_playing || Raylib.IsSoundPlaying(sound))
                return;
            if (_loop)
                Raylib.PlaySound(sound);
            else
                _playing = false;
        }

        public void Dispose()
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
            device._voices.Remove(this);
        }
    }
}
