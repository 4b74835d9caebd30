using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>Walks its object along planned paths on the floor plane: speeds up by
/// <see cref="Acceleration"/>, turns by <see cref="AngularSpeed"/>, and stops within
/// <see cref="StoppingDistance"/> of its destination. It moves the transform itself, so a rigid body
/// on the object should be kinematic while the agent is enabled.</summary>
public sealed class NavAgent : Component
{
    /// <summary>Top speed in units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>Units per second squared, for speeding up and braking.</summary>
    public float Acceleration = 8f;

    public float StoppingDistance;

    private readonly NavPath _path = new();
    private int _corner;
    private float _speed;

    /// <summary>Setting it plans a path from where the agent stands; reading gives the last destination.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            Navigation.Current.FindPath(Transform.Position, value, _path);
            _corner = 1;
            HasPath = !_path.IsError;
        }
    }

    private Vector3 _destination;

    /// <summary>While set the agent brakes and stands, keeping its path.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }

    /// <summary>The path being followed reaches the destination itself.</summary>
    public bool HasCompletePath => HasPath && _path.IsComplete;

    public Vector3 Velocity { get; private set; }

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var total = 0f;
            var from = Transform.Position;
            for (var i = _corner; i < _path.Waypoints.Count; i++)
            {
                total += Flat(_path.Waypoints[i] - from).Length();
                from = _path.Waypoints[i];
            }
            return total;
        }
    }

    /// <summary>Plans a path to a target without following it; true when it reaches the target.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        Navigation.Current.FindPath(Transform.Position, target, path);
        return path.IsComplete;
    }

    /// <summary>Drops the path; the agent brakes to a stand.</summary>
    public void ResetPath() => HasPath = false;

    protected internal override void OnDisable()
    {
        _speed = 0f;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnUpdate()
    {
        var dt = Time.Delta;
        var position = Transform.Position;
        var toCorner = Vector3.Zero;
        var arrived = !HasPath || IsStopped || RemainingDistance <= StoppingDistance;
        if (!arrived)
        {
            while (_corner < _path.Waypoints.Count - 1 && Flat(_path.Waypoints[_corner] - position).Length() < 1e-3f)
                _corner++;
            toCorner = Flat(_path.Waypoints[Math.Min(_corner, _path.Waypoints.Count - 1)] - position);
        }
        // Brake in time to stand at the stopping distance, never faster than the top speed.
        var brake = MathF.Sqrt(2f * Acceleration * MathF.Max(RemainingDistance - StoppingDistance, 0f));
        var wanted = arrived ? 0f : MathF.Min(Speed, brake);
        _speed = MathEx.MoveTowards(_speed, wanted, Acceleration * dt);
        if (_speed <= 0f || toCorner.LengthSquared() < 1e-8f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var direction = Vector3.Normalize(toCorner);
        var travel = MathF.Min(_speed * dt, toCorner.Length());
        Transform.Position = position + direction * travel;
        if (travel >= toCorner.Length() - 1e-4f && _corner < _path.Waypoints.Count - 1)
            _corner++;
        Velocity = direction * _speed;
        var look = MathEx.LookRotation(direction);
        Transform.Rotation = MathEx.RotateTowards(Transform.Rotation, look, AngularSpeed * dt);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
