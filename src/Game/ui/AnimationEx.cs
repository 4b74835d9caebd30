using Engine.Animation.Clips;
using Engine.Core;

namespace Game.UI;

/// <summary>Playing, posing and event helpers over the clip player. Events are added to the clip
/// itself, so they stay on it for the run and fire for every object that plays it.</summary>
public static class AnimationEx
{
    public const string MissingClip = "没有这个动画  ====  ";
    public const string EventTimeOutOfRange = "输入的时间超出动画时长 或 小于0";

    public static void PlayForward(ClipPlayer anim, string clipName)
    {
        if (Find(anim, clipName) is { } state)
            PlayAnim(anim, state, clipName, 0f, 1f);
    }

    /// <summary>Plays the clip from its end back to its start.</summary>
    public static void PlayBackward(ClipPlayer anim, string clipName)
    {
        if (Find(anim, clipName) is { } state)
            PlayAnim(anim, state, clipName, state.Length, -1f);
    }

    /// <summary>Stops whatever plays, poses the clip at <paramref name="animTime"/> at once and plays it at <paramref name="animSpeed"/>.</summary>
    public static void PlayAnim(ClipPlayer anim, ClipState state, string clipName, float animTime, float animSpeed)
    {
        if (anim.IsPlaying)
            anim.Stop();
        state.Time = animTime;
        state.Clip.Sample(anim.GameObject, animTime);
        state.Speed = animSpeed;
        anim.Play(clipName);
    }

    /// <summary>True while the clip's speed is above 0; true (after the logged error) for a missing clip.</summary>
    public static bool IsAnimForwardPlaying(ClipPlayer anim, string clipName) =>
        Find(anim, clipName) is not { } state || state.Speed > 0f;

    /// <summary>Leaves the object posed as the clip is at <paramref name="time"/>, with nothing playing and the speed back at 1.</summary>
    public static void SetAnimFrame(ClipPlayer anim, string clipName, float time)
    {
        if (Find(anim, clipName) is not { } state)
            return;
        try
        {
            if (anim.IsPlaying)
                anim.Stop();
            state.Time = time;
            state.Speed = 0f;
            anim.Play(clipName);
            anim.Sample();
            state.Speed = 1f;
            anim.Stop(clipName);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>True when the event must be refused: its time lies outside the clip, or the clip already
    /// has an event of that function name at any time.</summary>
    public static bool CheckAnimEventIsLegal(ClipState state, string funcName, float triggerTime)
    {
        if (triggerTime < 0f || triggerTime > state.Length)
        {
            Log.Error(EventTimeOutOfRange);
            return true;
        }
        return state.Clip.HasEvent(funcName);
    }

    /// <summary>Adds an event to the state's clip. The argument is kept when it is an integer, a float,
    /// a text or an engine object; any other value gives an event without an argument.</summary>
    public static void AddAnimEvent(ClipState state, string clipName, float triggerTime, string funcName, object? arg)
    {
        if (CheckAnimEventIsLegal(state, funcName, triggerTime))
            return;
        object? argument = arg switch
        {
            int or float or string => arg,
            GameObject or Component or Transform or IAsset => arg,
            _ => null,
        };
        state.Clip.AddEvent(new ClipEvent(funcName, triggerTime, argument));
    }

    public static void AddAnimCallBackEnd(ClipPlayer anim, string clipName, string funcName, object? arg)
    {
        if (Find(anim, clipName) is { } state)
            AddAnimEvent(state, clipName, state.Length, funcName, arg);
    }

    public static void AddAnimCallBackStart(ClipPlayer anim, string clipName, string funcName, object? arg)
    {
        if (Find(anim, clipName) is { } state)
            AddAnimEvent(state, clipName, 0f, funcName, arg);
    }

    public static void AddAnimCallBackInSomeTime(ClipPlayer anim, string clipName, float triggerTime, string funcName, object? arg)
    {
        if (Find(anim, clipName) is { } state)
            AddAnimEvent(state, clipName, triggerTime, funcName, arg);
    }

    private static ClipState? Find(ClipPlayer anim, string clipName)
    {
        var state = anim.GetState(clipName);
        if (state is null)
            Log.Error(MissingClip + clipName);
        return state;
    }
}
