using Engine.Core;

namespace Engine.Audio.Toolkit;

/// <summary>One play of an audio id, on an object of its own that the toolkit made. It advances in
/// real time while neither it, its category nor the whole toolkit is paused, and destroys its object
/// when a non-looping clip has played out or when stopped. An audio backend mirrors
/// <see cref="Clip"/>, <see cref="Volume"/>, <see cref="Loop"/> and <see cref="IsSounding"/>.</summary>
public sealed class PlayingSound : Component
{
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

    protected internal override void OnDestroy()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Toolkit.Forget(this);
    }
}
