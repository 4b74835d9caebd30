using FixedMath;

namespace FixedPhysics.Solver;

// One contact's solver state for one step: three rows (normal, two tangents) and their accumulated impulses.
internal struct ContactConstraint
{
    public RigidBody A, B;
    public ConstraintRow Normal, Tangent1, Tangent2;
    public FixedPoint TargetSpeed; // the normal separation speed the solver aims for
    public FixedPoint Friction;
    public bool AStill; // A is kinematic with zero velocities, so its terms drop out
}

// The speed along one direction at the contact and the impulse that changes it, with the cross products
// and inverse-inertia products worked out once per step.
internal struct ConstraintRow
{
    public FixedVector3 Direction;
    public FixedVector3 AngularA, AngularB; // offset x direction for each body
    public FixedVector3 SpinA, SpinB; // inverse inertia times the above
    public FixedPoint Mass;
    public FixedPoint Impulse;
}
