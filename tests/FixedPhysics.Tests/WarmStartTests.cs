/*
 * Lets a box settle on the ground and checks that the normal impulses stored in its manifold add
 * up to its weight over one step, and still do after one more step.
 */
using FixedPhysics.Collision;
using FixedPhysics.Shapes;
using static FixedPhysics.Tests.Scenes;

namespace FixedPhysics.Tests;

public class WarmStartTests
{
    private static double NormalImpulseSum(ContactManifold manifold) => manifold.Impulses.Sum(impulse => D(impulse.Normal));

    [Fact]
    public void Resting_contacts_keep_the_impulse_that_holds_the_weight()
    {
        Space space = SpaceWithGravity();
        Ground(space);
        Add(space, new BoxShape(1, 1, 1), V(0, 0.5, 0), 2);
        Step(space, 300);
        // Mass 2 under 9.81 for a step of 1/60 s needs an impulse of 0.327, so the 2 % margin
        // accepts about 0.320 to 0.334.
        double weightPerStep = 2 * 9.81 / 60;
        Assert.InRange(NormalImpulseSum(Assert.Single(space.Manifolds)), weightPerStep * 0.98, weightPerStep * 1.02);
        // The next step starts from those impulses: each contact is matched to its predecessor.
        space.Update();
        ContactManifold manifold = Assert.Single(space.Manifolds);
        Assert.Equal(manifold.ContactList.Count, manifold.Impulses.Count);
        Assert.All(manifold.Impulses, impulse => Assert.True(impulse.Normal > 0));
        Assert.InRange(NormalImpulseSum(manifold), weightPerStep * 0.98, weightPerStep * 1.02);
    }
}
