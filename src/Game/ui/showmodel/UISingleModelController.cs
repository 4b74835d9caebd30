using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Meta;

namespace Game.UI;

/// <summary>One model of the display stage: dresses it by switching its parts on and off and plays its
/// poses. <see cref="charaModel"/> carries the animator; its parent is the turntable pivot and its second
/// child the root of every dressable part and body part.</summary>
public sealed partial class UISingleModelController : Component
{
    /// <summary>Degrees per second of <see cref="RotateModel"/>.</summary>
    public const float TurnSpeed = 500f;

    public GameObject charaModel = null!;
    public PlayerDataParam playerData = null!;
    public Animator? charaAnimator;

    /// <summary>Suit number, then piece type, to its part: what the last collection found.</summary>
    public Dictionary<int, Dictionary<string, Transform>> allSkinDict = [];

    /// <summary>Body-part number (1 to 6) to its part.</summary>
    public Dictionary<int, Transform> otherPart = [];

    /// <summary>The running 10-second idle repeat.</summary>
    public IDisposable? dispose;

    public List<string> animList = ["ZhanShi1", "ZhanShi2", "ZhanShi3", "ZhanShi4"];

    protected override void OnCreate()
    {
        playerData = PlayerData.Instance.playerData;
        charaAnimator = charaModel.GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        dispose?.Dispose();
        dispose = null;
    }

    private Transform Pivot => charaModel.Transform.Parent
        ?? throw new InvalidOperationException($"Stage model '{charaModel.Path}' has no turntable parent.");

    /// <summary>Sets the turntable's local rotation (Euler degrees).</summary>
    public void SetModelRotate(Vector3 euler) => Pivot.LocalEulerAngles = euler;

    /// <summary>Turns the turntable about its own up axis for one frame: left is positive.</summary>
    public void RotateModel(bool isLeft) => Pivot.Rotate(Vector3.UnitY, Time.Delta * (isLeft ? TurnSpeed : -TurnSpeed), Space.Self);
}
