using FixedMath;
using FixedPhysics.Collision;

namespace FixedPhysics.Solver;

/// <summary>
/// Sequential impulses over every contact of the step's solved pairs, in pair and contact order, for a
/// fixed number of iterations; accumulated impulses are clamped (normal at least zero, each friction
/// direction within the friction coefficient times the normal impulse). Each contact starts from the
/// impulse its manifold inherited from the previous step (warm starting), and its final impulse is kept there.
/// </summary>
internal sealed class ContactSolver
{
    private static readonly FixedPoint Slop = FixedPoint.FromRaw(21474836); // 0.005: penetration left alone
    private static readonly FixedPoint CorrectionRate = FixedPoint.FromRaw(858993459); // 0.2 of the excess per step
    private static readonly FixedPoint MaxCorrectionSpeed = 5;
    private static readonly FixedPoint BounceThreshold = FixedPoint.FromRaw(2147483648); // 0.5 per second
    private static readonly FixedPoint StaticSpeedSquared = FixedPoint.FromRaw(171798692); // 0.2^2

    private ContactConstraint[] _constraints = new ContactConstraint[64];
    private int _count;

    internal void Solve(List<ContactManifold> manifolds, int iterations, FixedPoint dt)
    {
        _count = 0;
        foreach (ContactManifold manifold in manifolds)
        {
            if (manifold.Rule != CollisionRule.Normal) continue;
            for (int k = 0; k < manifold.ContactList.Count; k++)
            {
                if (_count == _constraints.Length) Array.Resize(ref _constraints, _count * 2);
                ref ContactConstraint c = ref _constraints[_count++];
                Prepare(ref c, manifold.A.Body, manifold.B.Body, manifold.ContactList[k], dt);
                WarmStart(ref c, manifold.Impulses[k]);
            }
        }
        for (int iteration = 0; iteration < iterations; iteration++)
            for (int i = 0; i < _count; i++)
                SolveOne(ref _constraints[i]);

        int index = 0;
        foreach (ContactManifold manifold in manifolds)
        {
            if (manifold.Rule != CollisionRule.Normal) continue;
            for (int k = 0; k < manifold.ContactList.Count; k++)
            {
                ref ContactConstraint c = ref _constraints[index++];
                manifold.Impulses[k] = new ContactImpulse(c.Normal.Impulse,
                    c.Tangent1.Direction * c.Tangent1.Impulse + c.Tangent2.Direction * c.Tangent2.Impulse);
            }
        }
    }

    // Applies last step's impulse, the friction part turned onto this step's tangents and kept within the friction limit.
    private static void WarmStart(ref ContactConstraint c, ContactImpulse inherited)
    {
        if (inherited.Normal.RV == 0 && inherited.Friction == FixedVector3.Zero) return;
        c.Normal.Impulse = inherited.Normal;
        FixedPoint limit = c.Friction * inherited.Normal;
        c.Tangent1.Impulse = FixedPoint.Clamp(FixedVector3.Dot(inherited.Friction, c.Tangent1.Direction), -limit, limit);
        c.Tangent2.Impulse = FixedPoint.Clamp(FixedVector3.Dot(inherited.Friction, c.Tangent2.Direction), -limit, limit);
        Apply(c.A, c.B, in c.Normal, c.Normal.Impulse);
        Apply(c.A, c.B, in c.Tangent1, c.Tangent1.Impulse);
        Apply(c.A, c.B, in c.Tangent2, c.Tangent2.Impulse);
    }

    private static void Prepare(ref ContactConstraint c, RigidBody a, RigidBody b, in Contact contact, FixedPoint dt)
    {
        FixedVector3 offsetA = contact.Position - a.StoredPosition, offsetB = contact.Position - b.StoredPosition;
        FixedVector3 tangent1 = Segments.Perpendicular(contact.Normal);
        c.A = a;
        c.B = b;
        // A kinematic body keeps its velocities through the solve; standing still, its terms are exact zeros and are left out.
        c.AStill = !a.IsDynamic && a.LinearVelocity == FixedVector3.Zero && a.AngularVelocity == FixedVector3.Zero;
        Row(ref c.Normal, a, b, offsetA, offsetB, contact.Normal, c.AStill);
        Row(ref c.Tangent1, a, b, offsetA, offsetB, tangent1, c.AStill);
        Row(ref c.Tangent2, a, b, offsetA, offsetB, FixedVector3.Cross(contact.Normal, tangent1), c.AStill);

        FixedVector3 relative = b.LinearVelocity + FixedVector3.Cross(b.AngularVelocity, offsetB);
        if (!c.AStill) relative = relative - a.LinearVelocity - FixedVector3.Cross(a.AngularVelocity, offsetA);
        FixedPoint approach = FixedVector3.Dot(relative, contact.Normal);
        FixedPoint depth = contact.Depth;
        c.TargetSpeed = FixedPoint.Zero;
        if (depth > Slop) c.TargetSpeed = FixedPoint.Min((depth - Slop) * CorrectionRate / dt, MaxCorrectionSpeed);
        else if (depth < 0) c.TargetSpeed = depth / dt; // a speculative gap may close within this step, no more
        FixedPoint bounciness = a.Material.Bounciness * b.Material.Bounciness;
        // Bounce when arriving fast enough to touch within this step.
        if (bounciness > 0 && approach < -BounceThreshold && depth - approach * dt >= 0)
            c.TargetSpeed = FixedPoint.Max(c.TargetSpeed, -approach * bounciness);

        FixedVector3 sliding = relative - contact.Normal * approach;
        c.Friction = sliding.LengthSquared() < StaticSpeedSquared
            ? a.Material.StaticFriction * b.Material.StaticFriction
            : a.Material.KineticFriction * b.Material.KineticFriction;
    }

    // A kinematic body's inverse inertia and mass are zero, so its spin and its share of the row's mass are
    // exactly zero and are not worked out.
    private static void Row(ref ConstraintRow row, RigidBody a, RigidBody b, FixedVector3 offsetA, FixedVector3 offsetB, FixedVector3 direction,
        bool aStill)
    {
        row.Direction = direction;
        row.AngularA = aStill ? FixedVector3.Zero : FixedVector3.Cross(offsetA, direction);
        row.AngularB = FixedVector3.Cross(offsetB, direction);
        row.Impulse = FixedPoint.Zero;
        FixedPoint k = a.InverseMass + b.InverseMass;
        row.SpinA = FixedVector3.Zero;
        row.SpinB = FixedVector3.Zero;
        if (a.IsDynamic)
        {
            row.SpinA = a.ApplyInverseInertia(row.AngularA);
            k += FixedVector3.Dot(row.AngularA, row.SpinA);
        }
        if (b.IsDynamic)
        {
            row.SpinB = b.ApplyInverseInertia(row.AngularB);
            k += FixedVector3.Dot(row.AngularB, row.SpinB);
        }
        row.Mass = k > 0 ? 1 / k : 0;
    }

    private static void SolveOne(ref ContactConstraint c)
    {
        ref ConstraintRow n = ref c.Normal;
        FixedPoint total = FixedPoint.Max(n.Impulse + (c.TargetSpeed - Speed(c.A, c.B, in n, c.AStill)) * n.Mass, 0);
        Apply(c.A, c.B, in n, total - n.Impulse);
        n.Impulse = total;

        FixedPoint limit = c.Friction * n.Impulse;
        SolveTangent(c.A, c.B, ref c.Tangent1, limit, c.AStill);
        SolveTangent(c.A, c.B, ref c.Tangent2, limit, c.AStill);
    }

    private static void SolveTangent(RigidBody a, RigidBody b, ref ConstraintRow row, FixedPoint limit, bool aStill)
    {
        // Within a zero limit the clamp gives zero whatever the speed.
        FixedPoint total = limit.RV == 0 ? FixedPoint.Zero : FixedPoint.Clamp(row.Impulse - Speed(a, b, in row, aStill) * row.Mass, -limit, limit);
        Apply(a, b, in row, total - row.Impulse);
        row.Impulse = total;
    }

    // Speed of B relative to A along the row's direction at the contact (A's terms are zero while it stands still).
    private static FixedPoint Speed(RigidBody a, RigidBody b, in ConstraintRow row, bool aStill) => aStill
        ? FixedVector3.Dot(b.LinearVelocity, row.Direction) + FixedVector3.Dot(b.AngularVelocity, row.AngularB)
        : FixedVector3.Dot(b.LinearVelocity - a.LinearVelocity, row.Direction) +
          FixedVector3.Dot(b.AngularVelocity, row.AngularB) - FixedVector3.Dot(a.AngularVelocity, row.AngularA);

    // The impulse pushes B along the direction and A against it; kinematic bodies do not move. A zero impulse
    // changes nothing (its products are exact zeros).
    private static void Apply(RigidBody a, RigidBody b, in ConstraintRow row, FixedPoint impulse)
    {
        if (impulse.RV == 0) return;
        if (a.IsDynamic)
        {
            a.LinearVelocity -= row.Direction * (impulse * a.InverseMass);
            a.AngularVelocity -= row.SpinA * impulse;
        }
        if (b.IsDynamic)
        {
            b.LinearVelocity += row.Direction * (impulse * b.InverseMass);
            b.AngularVelocity += row.SpinB * impulse;
        }
    }
}
