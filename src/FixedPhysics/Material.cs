using FixedMath;

namespace FixedPhysics;

/// <summary>
/// Surface response. A pair's coefficients are the products of its two materials' values; static friction
/// holds while the contact slides slower than the space's static friction speed, kinetic friction beyond it.
/// </summary>
public sealed class Material
{
    public static readonly FixedPoint DefaultStaticFriction = 1;
    public static readonly FixedPoint DefaultKineticFriction = FixedPoint.FromRaw(3435973836); // 0.8
    public static readonly FixedPoint DefaultBounciness = 0;

    public Material()
    {
    }

    public Material(FixedPoint staticFriction, FixedPoint kineticFriction, FixedPoint bounciness)
    {
        StaticFriction = staticFriction;
        KineticFriction = kineticFriction;
        Bounciness = bounciness;
    }

    public FixedPoint StaticFriction { get; set; } = DefaultStaticFriction;
    public FixedPoint KineticFriction { get; set; } = DefaultKineticFriction;

    /// <summary>Share of the approach speed returned as separation speed: 0 stops, 1 bounces back fully.</summary>
    public FixedPoint Bounciness { get; set; } = DefaultBounciness;
}
