using Engine.Core;

namespace Game.Core;

/// <summary>Spins its object about the vertical axis at 100 degrees per second of scaled time.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    public System.Numerics.Vector3 angle;

    protected override void OnStart() => angle = Transform.EulerAngles;

    protected override void OnUpdate()
    {
        angle.Y += DegreesPerSecond * Time.Delta;
        Transform.EulerAngles = angle;
    }
}
