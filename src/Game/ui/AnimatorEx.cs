using Engine.Animation;

namespace Game.UI;

/// <summary>Named events on the clips of an animator's controller. The clips belong to the controller,
/// so an event added here is heard by every animator that uses it.</summary>
public static class AnimatorEx
{
    /// <summary>An event at a fraction of the length (1 is the end) of every clip named <paramref name="clipName"/>.</summary>
    public static void SetAnimEventByPercentage(Animator animator, string clipName, float percentage, string EventName)
    {
        foreach (var clip in animator.Clips.Where(c => c.Name == clipName))
            AddEvent(clip, new AnimatorClipEvent(EventName, clip.Length * percentage));
    }

    public static void SetAnimEventByTime(Animator animator, string clipName, float time, string EventName)
    {
        foreach (var clip in animator.Clips.Where(c => c.Name == clipName))
            AddEvent(clip, new AnimatorClipEvent(EventName, time));
    }

    /// <summary>Adds nothing when the clip already has an event of that function name.</summary>
    public static void AddEvent(AnimatorClip clip, AnimatorClipEvent animationEvent)
    {
        if (!clip.HasEvent(animationEvent.FunctionName))
            clip.AddEvent(animationEvent);
    }
}
