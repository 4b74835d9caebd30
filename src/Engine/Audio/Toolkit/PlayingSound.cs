using Engine.Core;

namespace Engine.Audio.Toolkit;

/// <summary>One play of an audio id, on an object of its own that the toolkit made. It advances in
/// real time while neither it, its category nor the whole toolkit is paused, and destroys its object
/// when a non-looping clip has played out or when stopped. An <see cref="AudioSource"/> on the same
/// object sounds the clip, following <see cref="Volume"/> and the pauses each frame.</summary>
public sealed class PlayingSound : Component
{
    private AudioSource? _source;

    internal AudioToolkit Toolkit { get; set; } = null!;

    public string Id { get; internal set; } = "";
    public AudioClipRef Clip { get; internal set; } = new();
    public AudioCategory Category { get; internal set; } = null!;
    public bool Loop { get; internal set; }

    /// <summary>The volume asked for by the caller times the item's own volume.</summary>
    public float BaseVolume { get; internal set; } = 1f;

    /// <summary>What is heard: <see cref="BaseVolume"/> times the category's volume.</summary>
    public float Volume => BaseVolume * Category.Volume;

    /// <summary>Seconds played so far (within the clip, for a looping play).</summary>
    public float Position { get; private set; }

    public bool IsPausedSelf { get; internal set; }

    public bool HasEnded { get; private set; }

    public bool IsPaused => IsPausedSelf || Category.IsPaused || Toolkit.IsAllPaused;

    /// <summary>Playing and not paused.</summary>
    public bool IsSounding => !HasEnded && !IsPaused;

    /// <summary>Starts the clip on a source of this object; a clip that cannot be loaded keeps time silently.</summary>
    internal void Begin()
    {
        if (Clip.Resolve() is not { } clip)
            return;
        _source = GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        _source.Clip = clip;
        _source.Loop = Loop;
        _source.Volume = Volume;
        _source.Play();
    }

    public void Stop()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Toolkit.Forget(this);
        GameObject.Destroy();
    }

    protected internal override void OnUpdate()
    {
        FollowState();
        if (!IsSounding)
            return;
        Position += Time.UnscaledDelta;
        if (Position < Clip.Length)
            return;
        if (Loop && Clip.Length > 0)
            Position %= Clip.Length;
        else
            Stop();
    }

    private void FollowState()
    {
        if (_source is null)
            return;
        _source.Volume = Volume;
        if (IsPaused && !_source.IsPaused)
            _source.Pause();
        else if (!IsPaused && _source.IsPaused)
            _source.UnPause();
    }

    protected internal override void OnDestroy()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Toolkit.Forget(this);
    }
}
