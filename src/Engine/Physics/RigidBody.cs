using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Moves its object by physics. The body is built from every enabled collider on the object
/// and its children (down to the next rigid body). A kinematic body follows its transform and pushes
/// dynamic bodies without being pushed; a kinematic body under another body's object is carried by it
/// and does not collide with it. Bodies never sleep.</summary>
public sealed class RigidBody : Component
{
    [TreeField] private float _mass = 1f;
    [TreeField] private bool _useGravity = true;
    [TreeField] private bool _isKinematic;
    [TreeField] private Freeze _freeze;
    [TreeField] private Vector3 _velocity;
    [TreeField] private Vector3 _angularVelocity;

    /// <summary>Linear drag per second: each step the velocity loses drag × step of itself.</summary>
    public float Drag;

    /// <summary>Angular drag per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag = 0.05f;

    internal BodyProxy? Proxy { get; set; }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Mass of '{Name}' must be above zero.");
            _mass = value;
            Proxy?.UpdateMass();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Proxy is { } p)
                p.Body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body ignores forces and gravity and keeps zero velocity; its transform moves it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            Proxy?.UpdateMotionType();
        }
    }

    public Freeze Freeze
    {
        get => _freeze;
        set
        {
            _freeze = value;
            Proxy?.UpdateFreeze();
        }
    }

    /// <summary>World velocity in units per second; frozen axes read and write as zero.</summary>
    public Vector3 Velocity
    {
        get => Proxy is { } p ? (Vector3)p.Body.Velocity : _velocity;
        set
        {
            _velocity = Mask(value, Freeze.PositionX);
            if (Proxy is { } p && !_isKinematic)
                p.Body.Velocity = _velocity;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Proxy is { } p ? (Vector3)p.Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = Mask(value, Freeze.RotationX);
            if (Proxy is { } p && !_isKinematic)
                p.Body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>Changes the velocity at once; <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/>
    /// act for one fixed step. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        var change = mode switch
        {
            ForceMode.Force => force * Time.FixedDelta / _mass,
            ForceMode.Acceleration => force * Time.FixedDelta,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        Velocity += change;
    }

    internal MotionType MotionType => _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    internal MotionAxes AllowedMotion
    {
        get
        {
            var axes = MotionAxes.All;
            if ((_freeze & Freeze.PositionX) != 0) axes &= ~MotionAxes.LinearX;
            if ((_freeze & Freeze.PositionY) != 0) axes &= ~MotionAxes.LinearY;
            if ((_freeze & Freeze.PositionZ) != 0) axes &= ~MotionAxes.LinearZ;
            if ((_freeze & Freeze.RotationX) != 0) axes &= ~MotionAxes.AngularX;
            if ((_freeze & Freeze.RotationY) != 0) axes &= ~MotionAxes.AngularY;
            if ((_freeze & Freeze.RotationZ) != 0) axes &= ~MotionAxes.AngularZ;
            return axes;
        }
    }

    /// <summary>The velocity kept while the body is out of the world, handed to it when it joins.</summary>
    internal (Vector3 Linear, Vector3 Angular) PendingVelocity => (_velocity, _angularVelocity);

    internal void KeepVelocity()
    {
        if (Proxy is not { } p)
            return;
        _velocity = p.Body.Velocity;
        _angularVelocity = p.Body.AngularVelocity;
    }

    // Freeze.PositionX/RotationX mark which triple of flags applies; Y and Z follow by shifting.
    private Vector3 Mask(Vector3 v, Freeze firstAxis)
    {
        var x = (int)firstAxis;
        return new Vector3(
            (_freeze & (Freeze)x) != 0 ? 0 : v.X,
            (_freeze & (Freeze)(x << 1)) != 0 ? 0 : v.Y,
            (_freeze & (Freeze)(x << 2)) != 0 ? 0 : v.Z);
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Remove(this);
}
