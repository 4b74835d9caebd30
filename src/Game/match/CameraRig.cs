using Engine.Core;
using Engine.Rendering;

namespace Game.Match;

/// <summary>The match camera: a rig object with the camera as its child. Until the follow, the opening
/// flight and the shakes are wired in, the camera stays where the scene put it and the opening ends on the
/// next frame.</summary>
public sealed class CameraRig : Component
{
    private static CameraRig? instance;

    static CameraRig() => Game.Core.SingletonRegistry.Register(static () => instance = null);

    public static CameraRig? Instance => instance is { IsAlive: true } rig ? rig : null;

    /// <summary>The camera under the rig, found when the rig is created.</summary>
    public Camera? camera;

    protected override void OnCreate()
    {
        instance = this;
        camera = GetComponentInChildren<Camera>(includeInactive: true);
    }

    /// <summary>Starts the opening on the human's character; <paramref name="callBack"/> runs when it ends,
    /// except in a tutorial match, which has no opening.</summary>
    public void Init(Transform target, Action callBack)
    {
        if (!GameManager.Instance.guideLevel)
            StartRoutine(EndOpening(callBack));
    }

    // The opening starts with the human's character, before the others exist: it ends after the set-up.
    private static IEnumerator<Wait?> EndOpening(Action callBack)
    {
        yield return Wait.NextFrame;
        callBack();
    }

    public void ResetTarget(bool isFeverTime) { }

    /// <summary>Shakes for <paramref name="seconds"/> with that strength.</summary>
    public void ShakeFor(float seconds, float strength) { }

    public void ShowMask(bool isShow) { }

    /// <summary>The revive view while the human is off the pitch.</summary>
    public void SetRebornTime(bool isReborn) { }

    /// <summary>Follows the human's flight back onto the pitch.</summary>
    public void SetFollowFly() { }

    public void AddTarget(Transform target) { }

    public void RemoveTarget(Transform target) { }
}
