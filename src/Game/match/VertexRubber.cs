using System.Numerics;

namespace Game.Match;

/// <summary>The damped spring one jelly vertex hangs on, in the mesh's local space. It is stepped once
/// per frame (the constants are per step, not per second) and falls asleep exactly on its rest point.</summary>
public sealed class VertexRubber
{
    private const float Stiffness = 0.5f;
    private const float InverseMass = 0.5f;
    private const float Damping = 0.85f;
    private const float SleepThresholdSquared = 1e-7f;

    public int indexId;

    /// <summary>0 to 1: how far the vertex follows <see cref="pos"/> instead of staying at rest.</summary>
    public float intensity = 1f;

    public Vector3 pos;
    public Vector3 target;
    public Vector3 force;
    public Vector3 acc;
    public bool sleeping;
    public Vector3 vel;

    public void Init(Vector3 target, float i, int index)
    {
        indexId = index;
        this.target = target;
        pos = target;
        intensity = i;
        sleeping = false;
    }

    public void update(Vector3 target)
    {
        if (sleeping)
            return;
        force = (target - pos) * Stiffness;
        acc = force * InverseMass;
        vel = (vel + acc) * Damping;
        pos += vel;
        if ((vel + force + acc).LengthSquared() < SleepThresholdSquared)
        {
            pos = target;
            sleeping = true;
        }
    }
}
