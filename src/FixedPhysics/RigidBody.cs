using FixedMath;
using FixedPhysics.Collision;
using FixedPhysics.Shapes;

namespace FixedPhysics;

/// <summary>
/// A rigid body: dynamic when made with a positive mass, otherwise kinematic (moved only by its
/// velocities, unmoved by contacts and gravity). Bodies never sleep, so nothing needs waking.
/// </summary>
public sealed partial class RigidBody
{
    private FixedVector3 _position; // the stored position: the entity's position plus Center
    private FixedQuaternion _orientation = FixedQuaternion.Identity;
    private FixedMatrix3x3 _orientationMatrix = FixedMatrix3x3.Identity;
    private FixedVector3 _localInverseInertia;
    private FixedMatrix3x3 _worldInverseInertia;
    private FixedPoint _linearDamping = FixedPoint.FromRaw(128849019); // 0.03
    private FixedPoint _angularDamping = FixedPoint.FromRaw(644245094); // 0.15

    public RigidBody(ConvexShape shape, FixedVector3 position, FixedPoint mass)
    {
        Shape = shape;
        Collider = new Collidable(this, shape);
        IsDynamic = mass > 0;
        if (IsDynamic)
        {
            Mass = mass;
            InverseMass = 1 / mass;
            FixedVector3 inertia = shape.LocalInertia(mass);
            _localInverseInertia = new FixedVector3(1 / inertia.x, 1 / inertia.y, 1 / inertia.z);
        }
        UpdateWorldInertia();
        Position = position;
    }

    public ConvexShape Shape { get; }

    /// <summary>The body's collision entry (group, personal rule, tag, the shape's current pose).</summary>
    public Collidable Collider { get; }

    /// <summary>The space the body is in, or null.</summary>
    public Space? Space { get; internal set; }

    // Order of joining the space: the body list is in this order, and so are the pairs.
    internal long Serial { get; set; }

    // How far the body moves in the current step at its speed after gravity and damping.
    internal FixedPoint Reach { get; set; }

    public bool IsDynamic { get; }

    /// <summary>Zero for a kinematic body.</summary>
    public FixedPoint Mass { get; }

    internal FixedPoint InverseMass { get; }

    public object? Tag { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>The stored position: where the body's centre of mass and shape are.</summary>
    public FixedVector3 StoredPosition => _position;

    public FixedQuaternion Orientation
    {
        get => _orientation;
        set => SetOrientation(FixedQuaternion.Normalize(value));
    }

    /// <summary>Rows are the body's local x, y and z axes in world space; the body's forward is the negated third row.</summary>
    public FixedMatrix3x3 OrientationMatrix
    {
        get => _orientationMatrix;
        set => SetOrientation(FixedQuaternion.CreateFromRotationMatrix(value));
    }

    /// <summary>Rotation then translation to the stored position.</summary>
    public FixedMatrix WorldTransform
    {
        get
        {
            FixedMatrix m = FixedMatrix.CreateFromMatrix3x3(_orientationMatrix);
            m.M41 = _position.x;
            m.M42 = _position.y;
            m.M43 = _position.z;
            return m;
        }
    }

    public FixedVector3 LinearVelocity { get; set; }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public FixedVector3 AngularVelocity { get; set; }

    /// <summary>Share of the linear velocity lost per second, clamped to 0..1.</summary>
    public FixedPoint LinearDamping
    {
        get => _linearDamping;
        set => _linearDamping = FixedPoint.Clamp(value, 0, 1);
    }

    /// <summary>Share of the angular velocity lost per second, clamped to 0..1.</summary>
    public FixedPoint AngularDamping
    {
        get => _angularDamping;
        set => _angularDamping = FixedPoint.Clamp(value, 0, 1);
    }

    /// <summary>Raised for a dynamic body at the end of its position update in every step, after frozen axes are restored.</summary>
    public event Action<RigidBody>? PositionUpdated;

    private void SetOrientation(FixedQuaternion normalised)
    {
        ApplyOrientation(normalised);
        if ((FreezeConstraints & EntityFreezeConstraints.FreezeRotation) != 0) _freezeRotationQuat = normalised;
        Collider.MoveTo(new FixedRigidTransform(_position, _orientation));
    }

    private void ApplyOrientation(FixedQuaternion normalised)
    {
        _orientation = normalised;
        _orientationMatrix = FixedMatrix3x3.CreateFromQuaternion(normalised);
        UpdateWorldInertia();
    }

    // M^T D M, with M the orientation matrix and D the local inverse inertia.
    private void UpdateWorldInertia()
    {
        FixedMatrix3x3 m = _orientationMatrix;
        FixedVector3 d = _localInverseInertia;
        FixedVector3 r1 = m.Row1 * d.x, r2 = m.Row2 * d.y, r3 = m.Row3 * d.z;
        _worldInverseInertia = new FixedMatrix3x3(
            m.M11 * r1.x + m.M21 * r2.x + m.M31 * r3.x, m.M11 * r1.y + m.M21 * r2.y + m.M31 * r3.y, m.M11 * r1.z + m.M21 * r2.z + m.M31 * r3.z,
            m.M12 * r1.x + m.M22 * r2.x + m.M32 * r3.x, m.M12 * r1.y + m.M22 * r2.y + m.M32 * r3.y, m.M12 * r1.z + m.M22 * r2.z + m.M32 * r3.z,
            m.M13 * r1.x + m.M23 * r2.x + m.M33 * r3.x, m.M13 * r1.y + m.M23 * r2.y + m.M33 * r3.y, m.M13 * r1.z + m.M23 * r2.z + m.M33 * r3.z);
    }

    /// <summary>The world inverse inertia applied to a vector (zero for a kinematic body).</summary>
    internal FixedVector3 ApplyInverseInertia(FixedVector3 v) => FixedMatrix3x3.Transform(v, _worldInverseInertia);
}
