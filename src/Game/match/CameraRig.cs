using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Match;

/// <summary>The match camera: a rig object moved over the pitch with the camera as its child. It keeps the
/// human and the ball (in fever time every player) in view, flies in at the start, shows the revive and
/// knocked-away views, shakes on impacts and shows the highlight mask.</summary>
public sealed class CameraRig : Component
{
    private static CameraRig? instance;

    static CameraRig() => Game.Core.SingletonRegistry.Register(static () => instance = null);

    public static CameraRig? Instance => instance is { IsAlive: true } rig ? rig : null;

    /// <summary>Seconds of smoothing of the follow and the zoom.</summary>
    public float dampTime = 0.2f;

    /// <summary>Degrees added to the field of view the targets need.</summary>
    public float screenEdgeBuffer = 4f;

    public float minZoom = 25f, maxZoom = 45f;
    public Vector3 showPos = new(0f, 180f, 0f);
    public Vector3 showRotate = new(90f, 0f, 0f);
    public float quake = 0.2f;
    public float height, disZ;
    public float rotateX;
    public bool followPlayer;
    public Transform? ballTran;
    public GameObject? heightLightMask;

    /// <summary>The camera under the rig, found when the rig is created.</summary>
    public Camera? camera;

    public List<Transform> targets = [];
    public Transform? player;
    public Vector3 targetPos;
    public Vector3 moveSpeed;
    public float zoomSpeed;
    public bool showTime, rebornTime, followFly;
    public float followFlyTime;
    public bool startShake, started;
    public float seconds;

    // Presentation only: the shake draws from its own source, never the match's shared one.
    private readonly Random _shakeRandom = new();
    private Routine? _shakeEnd;

    public bool ShowTime => showTime;

    protected override void OnCreate()
    {
        instance = this;
        camera = GetComponentInChildren<Camera>(includeInactive: true);
    }

    private Transform? CameraTransform => camera?.Transform;

    private Vector3 PlayPosition => new(0f, height, disZ);

    /// <summary>Starts on the human's character; outside a tutorial the five-second opening flies in and
    /// then runs <paramref name="callBack"/>. A tutorial starts in place and never runs it.</summary>
    public void Init(Transform target, Action callBack)
    {
        player = target;
        showTime = true;
        followFly = false;
        targets.Clear();
        targets.Add(target);
        if (ballTran is not null)
            targets.Add(ballTran);
        if (camera is null)
            return;
        camera.FieldOfView = 45f;
        camera.Transform.LocalPosition = showPos;
        camera.Transform.LocalEulerAngles = showRotate;
        if (!GameManager.Instance.guideLevel)
        {
            ShowStart(callBack);
            return;
        }
        camera.Transform.LocalPosition = PlayPosition;
        camera.Transform.LocalEulerAngles = new Vector3(rotateX, 0f, 0f);
        FindAveragePos();
        Transform.Position = targetPos;
        camera.FieldOfView = FindZoomSize();
        showTime = false;
    }

    private void ShowStart(Action callBack)
    {
        FindAveragePos();
        Transform.MoveTo(targetPos, 5f);
        var view = camera!;
        view.FieldOfViewTo(35f, 5f);
        view.Transform.LocalMoveTo(PlayPosition, 5f);
        TiltTween(showRotate.X, rotateX, 5f).WhenDone(() =>
        {
            showTime = false;
            callBack();
        });
    }

    private Tween TiltTween(float from, float to, float duration)
    {
        var cameraTransform = camera!.Transform;
        return Tween.Value(from, to, duration, x => cameraTransform.LocalEulerAngles = new Vector3(x, 0f, 0f)).WithTarget(cameraTransform);
    }

    /// <summary>Targets every player in fever time, else the human and the ball; field of view 35.</summary>
    public void ResetTarget(bool isFeverTime)
    {
        targets.Clear();
        if (isFeverTime)
        {
            foreach (var p in GameManager.Instance.playerList)
                targets.Add(p.Transform);
        }
        else
        {
            if (player is not null)
                targets.Add(player);
            if (ballTran is not null)
                targets.Add(ballTran);
        }
        camera?.FieldOfView = 35f;
    }

    /// <summary>Shakes for <paramref name="a"/> seconds with strength <paramref name="b"/>; a new shake replaces a running one whole.</summary>
    public void ShakeFor(float a, float b)
    {
        seconds = a;
        quake = b;
        startShake = true;
        started = true;
        // The earlier shake's end would otherwise cut this one short.
        StopRoutine(_shakeEnd);
        _shakeEnd = null;
    }

    public void ShowMask(bool isShow) => heightLightMask?.SetActive(isShow);

    /// <summary>The revive view while the human is off the pitch; false resumes the follow next frame.</summary>
    public void SetRebornTime(bool isReborn)
    {
        rebornTime = isReborn;
        if (!isReborn || camera is null)
            return;
        camera.FieldOfViewTo(40f, 1f);
        TiltTween(rotateX, showRotate.X, 1f);
        Transform.MoveTo(Vector3.Zero, 1f);
        camera.Transform.LocalMoveTo(showPos, 1f);
    }

    /// <summary>Follows the knocked-away human's flight for 1.5 s, then comes back to its revive position.</summary>
    public void SetFollowFly()
    {
        followFlyTime = 0f;
        followFly = true;
        CameraTransform?.LocalMoveTo(showPos + new Vector3(0f, -120f, 0f), 1f);
    }

    /// <summary>The closing overview; <paramref name="showEndAct"/> runs when the camera arrives.</summary>
    public void ShowEnd(Action? showEndAct)
    {
        if (camera is null)
            return;
        Transform.MoveTo(Vector3.Zero, 5f);
        camera.FieldOfViewTo(45f, 5f);
        camera.Transform.LocalMoveTo(showPos, 5f).WhenDone(() => showEndAct?.Invoke());
        TiltTween(rotateX, 90f, 5f);
    }

    /// <summary>No effect: the targets are set by <see cref="Init"/> and <see cref="ResetTarget"/>.</summary>
    public void AddTarget(Transform target) { }

    /// <summary>No effect, as <see cref="AddTarget"/>.</summary>
    public void RemoveTarget(Transform target) { }

    protected override void OnLateUpdate()
    {
        if (camera is null)
            return;
        if (followFly)
        {
            FollowFly();
            return;
        }
        if (!showTime && !rebornTime && targets.Count > 0)
            Follow();
        if (started)
            Transform.LocalPosition += RandomInUnitSphere() * quake;
        if (startShake)
        {
            startShake = false;
            _shakeEnd = StartRoutine(EndShake());
        }
    }

    private void FollowFly()
    {
        if (player is not null)
            Transform.Position = MathEx.SmoothDamp(Transform.Position, player.Position, ref moveSpeed, dampTime, Time.Delta);
        followFlyTime += Time.Delta;
        if (followFlyTime < 1.5f || player?.GameObject.GetComponent<Character.PlayerBase>() is not { } human)
            return;
        followFly = false;
        Transform.MoveTo(human.rebornPos, 0.5f);
        var view = camera!;
        view.FieldOfViewTo(35f, 0.5f);
        view.Transform.LocalMoveTo(PlayPosition, 1f);
        TiltTween(showRotate.X, rotateX, 0.5f);
    }

    private void Follow()
    {
        var cameraTransform = camera!.Transform;
        cameraTransform.LocalPosition = PlayPosition;
        cameraTransform.LocalEulerAngles = new Vector3(rotateX, 0f, 0f);
        FindAveragePos();
        Transform.Position = MathEx.SmoothDamp(Transform.Position, targetPos, ref moveSpeed, dampTime, Time.Delta);
        camera.FieldOfView = MathEx.SmoothDamp(camera.FieldOfView, FindZoomSize(), ref zoomSpeed, dampTime, Time.Delta);
    }

    private IEnumerator<Wait?> EndShake()
    {
        yield return Wait.Seconds(seconds);
        started = false;
        _shakeEnd = null;
    }

    /// <summary>The player alone with <see cref="followPlayer"/>, else the mean of the targets; always at height 0.</summary>
    public void FindAveragePos()
    {
        var mean = Vector3.Zero;
        if (followPlayer && player is not null)
        {
            mean = player.Position;
        }
        else if (targets.Count > 0)
        {
            foreach (var t in targets)
                mean += t.Position;
            mean /= targets.Count;
        }
        mean.Y = 0f;
        targetPos = mean;
    }

    /// <summary>The field of view in which every target fits around <see cref="targetPos"/>, plus the buffer, within the zoom bounds.</summary>
    public float FindZoomSize()
    {
        var aspect = camera?.Aspect ?? 1f;
        var size = 0f;
        foreach (var t in targets)
        {
            var d = targetPos - t.Position;
            size = MathF.Max(size, MathF.Abs(d.Z));
            size = MathF.Max(size, MathF.Abs(d.X) / aspect);
        }
        return MathF.Min(MathF.Max(size + screenEdgeBuffer, minZoom), maxZoom);
    }

    private Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(_shakeRandom.NextSingle() * 2f - 1f, _shakeRandom.NextSingle() * 2f - 1f, _shakeRandom.NextSingle() * 2f - 1f);
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
