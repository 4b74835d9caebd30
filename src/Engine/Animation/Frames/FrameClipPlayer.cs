using Engine.Core;
using Engine.UI;

namespace Engine.Animation.Frames;

/// <summary>Plays a <see cref="FrameClip"/> into a raw image on real (unscaled) time, looping by default,
/// so a preview goes on while the game is paused.</summary>
public sealed class FrameClipPlayer : Component
{
    /// <summary>The image the frames are drawn into; the one on this object when none is set.</summary>
    public RawImage? Target;

    public FrameClip? Clip;

    public bool Loop = true;

    public bool PlayOnAwake;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Index of the frame shown.</summary>
    public int Frame { get; private set; }

    protected internal override void OnCreate()
    {
        Target ??= GetComponent<RawImage>();
        if (PlayOnAwake)
            Play();
    }

    /// <summary>Plays from where it stands; nothing to show without a clip.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        IsPlaying = true;
        Show();
    }

    /// <summary>Halts and rewinds to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
        Frame = 0;
        if (Clip is not null)
            Show();
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Clip is null)
            return;
        Time += Core.Time.UnscaledDelta;
        if (Time >= Clip.Length)
        {
            if (Loop)
            {
                Time %= Clip.Length;
            }
            else
            {
                Time = Clip.Length;
                IsPlaying = false;
            }
        }
        Show();
    }

    private void Show()
    {
        var clip = Clip!;
        Frame = Math.Min((int)(Time * clip.FrameRate), clip.Frames.Count - 1);
        if (Target is not null)
            Target.Texture = clip.Frames[Frame];
    }
}
