/*
 * Simulates playback by time alone. CreateVoice registers each voice with the device, Update moves
 * all registered voices forward, and a voice clears its own IsPlaying once its position reaches
 * the clip's length. Disposing a voice takes it off the list, so its clock stops.
 */
namespace Engine.Audio;

/// <summary>Plays nothing but keeps time: a voice is playing for its clip's length (divided by its pitch),
/// forever when looping, so the game sees the same states as with a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<Voice> _voices = [];

    public bool IsAudible => false;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(this, clip.Length);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds)
    {
        foreach (var voice in _voices)
            voice.Advance(realSeconds);
    }

    private sealed class Voice(SilentAudioDevice device, float length) : IAudioVoice
    {
        private float _position;
        /// <summary>
        /// Tells a paused voice from a stopped one, so Resume has no effect after Stop.
        /// </summary>
        private bool _paused;

        public bool IsPlaying { get; private set; }
        public float Volume { private get; set; } = 1;
        public float Pitch { private get; set; } = 1;
        public bool Loop { private get; set; }

        public void Play()
        {
            _position = 0;
            _paused = false;
            IsPlaying = true;
        }

        public void Stop()
        {
            IsPlaying = false;
            _paused = false;
        }

        public void Pause()
        {
            if (!IsPlaying)
                return;
            IsPlaying = false;
            _paused = true;
        }

        public void Resume()
        {
            if (!_paused)
                return;
            _paused = false;
            IsPlaying = true;
        }

        public void Advance(float seconds)
        {
            if (!IsPlaying)
                return;
            // At pitch 2, half a second moves the position by 1 s. A negative pitch counts as 0,
            // so the position stands still and the voice does not end.
            _position += seconds * Math.Max(Pitch, 0);
            if (_position < length)
                return;
            // The remainder keeps the overshoot: a 2 s clip at 2.25 s continues from 0.25 s. An
            // empty clip ends even when looping, as a remainder by zero would give NaN.
            if (Loop && length > 0)
                _position %= length;
            else
                IsPlaying = false;
        }

        public void Dispose() => device._voices.Remove(this);
    }
}
