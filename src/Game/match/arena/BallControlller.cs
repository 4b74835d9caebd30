using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Match.Character;
using Game.Meta;
using Game.UI;

namespace Game.Match.Arena;

/// <summary>The match ball: follows its holder, takes the impulses of kicks and knocks, comes back up
/// through the floor, sounds and marks its bounces, and drives two steps of the operation tutorial.</summary>
public sealed partial class BallControlller : Component
{
    /// <summary>Above this speed the ball counts as fast for the computer players.</summary>
    public const float FastSpeed = 80f;

    /// <summary>From this speed on, a bounce is a loud one.</summary>
    public const float LoudBounceSpeed = 20f;

    public RigidBody rig = null!;
    public bool hasOwner;

    /// <summary>Shown while a hard kick flies.</summary>
    public GameObject? hardPs;

    /// <summary>Ground marker under a high ball.</summary>
    public Transform? circlePs;

    /// <summary>Trail that follows the ball; cleared at each reset.</summary>
    public Transform? trail;

    // The ball's velocity as the coming physics step begins: a contact reports the speed it hit with.
    private Vector3 _flightVelocity;

    protected override void OnCreate() => Init();

    public void Init()
    {
        Transform.Position = Vector3.Zero;
        hasOwner = false;
        rig = GetComponent<RigidBody>()
            ?? throw new InvalidOperationException($"Ball '{GameObject.Path}' has no rigid body.");
        hardPs?.SetActive(false);
        trail?.GameObject.SetActive(false);
    }

    /// <summary>The holder lost the ball: a free body again.</summary>
    public void Free()
    {
        hasOwner = false;
        rig.IsKinematic = false;
        rig.Freeze &= ~Freeze.Rotation;
    }

    /// <summary>A character takes the ball: carried by the holder's body, it never collides with its holder.</summary>
    public void Unfree()
    {
        hasOwner = true;
        rig.IsKinematic = true;
        hardPs?.SetActive(false);
        rig.Freeze |= Freeze.Rotation;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>An impulse: a kick (<paramref name="isRotate"/> false) leaves at the tuned lift over its
    /// horizontal part; a knock is tilted about its side axis, never downward, and weakened.</summary>
    public void AddForce(Vector3 dir, float power, bool isRotate)
    {
        var data = GameData.Instance;
        if (isRotate)
        {
            var flat = Vector3.Normalize(dir);
            var axis = Vector3.Transform(flat, MathEx.Euler(0f, 90f, 0f));
            dir = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), data.attackBallAngle * MathEx.Deg2Rad));
            dir.Y = MathF.Abs(dir.Y);
            power *= data.attackBallReduce;
        }
        else
        {
            dir.Y = data.ballUpSpeed;
        }
        rig.Velocity = Vector3.Normalize(dir) * power;
        hardPs?.SetActive(power > data.shootPower);
        if (!isRotate && power == data.storageShootPower && GameGuideService.Instance.attackGuide)
            CountChargedShot();
    }

    // The charge-attack trial counts charged shots; with a slide already counted, the shot is the goal.
    private static void CountChargedShot()
    {
        var manager = GameManager.Instance;
        manager.attackGuideEnterNum++;
        if (manager.attackGuideEnterNum >= 1)
            MatchScripts.Guide(t => t.RefreshMission1(), nameof(ILua_UIGameGuidePanel.RefreshMission1));
        if (manager.attackGuideStorageNum >= 1)
        {
            manager.ShowResult(manager.blueDoor.Parent!);
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
        }
    }

    /// <summary>Back to the pitch centre, free and still, for a kick-off.</summary>
    public void Reset()
    {
        if (trail is not null)
        {
            trail.GameObject.SetActive(false);
            ClearTrails(trail);
        }
        if (hardPs is not null)
            ClearTrails(hardPs.Transform);
        Transform.SetParent(null);
        Transform.Position = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        rig.IsKinematic = false;
        rig.Velocity = Vector3.Zero;
        GameManager.Instance.getBallPlayer = null;
        hardPs?.SetActive(false);
        circlePs?.GameObject.SetActive(false);
        hasOwner = false;
    }

    private static void ClearTrails(Transform under)
    {
        foreach (var trailRenderer in under.GameObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true))
            trailRenderer.Clear();
    }

    public void StartGame() => trail?.GameObject.SetActive(true);

    public bool ChesckIsFast() => rig.Velocity.Length() > FastSpeed;
}
