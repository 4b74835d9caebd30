/*
 * Checks how ViewEntitySystem draws views towards the fixed-point poses of their entities. A step
 * covers ten times its length of the remaining way, so 0.02 s covers a fifth and 0.1 s all of it.
 * Binding places a view on its entity at once, so the tests change the entity's pose after binding
 * to open a gap, then run DoFixedUpdate by hand or from the engine's fixed phase.
 */
using System.Numerics;
using Engine.Core;
using FixedMath;
using Game.Battle;
using Game.Lockstep;
using static Game.Tests.Lockstep.BasesStage;

namespace Game.Tests.Lockstep;

public class ViewEntitySystemTests
{
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);
    private readonly EmptyWorld _world = new();
    private readonly ViewEntitySystem _system = new();

    public ViewEntitySystemTests() => _system.DoAwake(_world);

    [Fact]
    public void Bound_view_stands_at_the_entity_pose_before_any_step()
    {
        var rotation = MathConverter.ToQuaternion(QuarterTurn);
        var entity = Entity(_world, V(1.5, 2, -3), rotation);
        var view = View<LoggingView>();
        // The view starts elsewhere, so standing at the entity's position proves that binding
        // moved it.
        view.Transform.Position = new Vector3(40, 0, 0);

        view.BindEntity(entity);

        Assert.Same(view, entity.viewEntity);
        Assert.Same(entity, view.entityBase);
        Assert.Equal(new Vector3(1.5f, 2f, -3f), view.Transform.Position);
        Assert.InRange(MathEx.Angle(view.Transform.Rotation, MathConverter.ToQuaternion(rotation)), 0f, 0.05f);
    }

    [Theory]
    [InlineData(0.02f, 8f)]
    [InlineData(0.05f, 5f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.15f, -5f)] // not clamped: a long step overshoots
    public void One_step_moves_the_view_ten_step_lengths_of_the_way(float step, float remaining)
    {
        var entity = Entity(_world, FixedVector3.Zero, FixedQuaternion.Identity);
        var view = Bound(entity);
        // The gap is 10 units. A step of 0.02 s covers 2 and leaves 8; one of 0.15 s covers 15 and
        // ends 5 past the entity, hence -5.
        entity.transformComp!.pos = V(10, 0, 0);

        _system.DoFixedUpdate(MathConverter.Convert(step));

        Assert.Equal(remaining, 10f - view.Transform.Position.X, 3);
        Assert.Equal(0f, view.Transform.Position.Y);
    }

    [Fact]
    public void Rotation_turns_part_way_and_stays_normalised_then_arrives_on_a_full_step()
    {
        var entity = Entity(_world, FixedVector3.Zero, FixedQuaternion.Identity);
        var view = Bound(entity);
        entity.transformComp!.rotate = MathConverter.ToQuaternion(QuarterTurn);

        _system.DoFixedUpdate(MathConverter.Convert(0.02f));
        var angle = MathEx.Angle(view.Transform.Rotation, QuarterTurn);
        // A fifth of the 90 degree turn would leave 72; the range leaves room for how the rotation
        // is blended.
        Assert.InRange(angle, 60f, 80f);
        Assert.Equal(1f, view.Transform.Rotation.Length(), 4);

        _system.DoFixedUpdate(MathConverter.Convert(0.1f));
        Assert.InRange(MathEx.Angle(view.Transform.Rotation, QuarterTurn), 0f, 0.1f);
    }

    [Fact]
    public void Views_follow_their_entities_on_every_engine_fixed_step()
    {
        var near = Entity(_world, FixedVector3.Zero, FixedQuaternion.Identity, id: 1);
        var far = Entity(_world, FixedVector3.Zero, FixedQuaternion.Identity, id: 2);
        var nearView = Bound(near);
        var farView = Bound(far);
        near.transformComp!.pos = V(1, 0, 0);
        far.transformComp!.pos = V(0, 0, -20);
        _host.Loop.AddStep(FramePhase.FixedStep, () => _system.DoFixedUpdate(MathConverter.Convert(Time.FixedDelta)));

        _host.Step(3);
        // Three fixed steps of 0.02 s each leave 0.8 of the gap: 20 * 0.512 = 10.24.
        Assert.Equal(20f * 0.8f * 0.8f * 0.8f, farView.Transform.Position.Z + 20f, 2);

        // The gap shrinks by a factor and so only nears zero, which is why the positions are
        // compared with a tolerance.
        _host.StepSeconds(1);
        Assert.Equal(new Vector3(1, 0, 0), nearView.Transform.Position, new Vector3Tolerance(1e-3f));
        Assert.Equal(new Vector3(0, 0, -20), farView.Transform.Position, new Vector3Tolerance(1e-2f));
    }

    [Fact]
    public void View_of_an_entity_dropped_by_a_rollback_stands_still_while_the_others_move()
    {
        var dropped = Entity(_world, V(3, 0, 0), FixedQuaternion.Identity, id: 1);
        var kept = Entity(_world, FixedVector3.Zero, FixedQuaternion.Identity, id: 2);
        var droppedView = Bound(dropped);
        var keptView = Bound(kept);
        kept.transformComp!.pos = V(10, 0, 0);
        dropped.OnRollbackDestroy();

        _system.DoFixedUpdate(MathConverter.Convert(0.02f));

        Assert.Equal(new Vector3(3, 0, 0), droppedView.Transform.Position);
        Assert.Equal(2f, keptView.Transform.Position.X, 3);
        // The dropped entity's view stays in the list, so the system has to pass over it and still
        // move the next one, here by a fifth of 10.
        Assert.Equal([droppedView, keptView], _system.viewEntityList);
    }

    /// <summary>
    /// Binds before adding, so the system gets a view that already has its entity and stands on it.
    /// </summary>
    private LoggingView Bound(EntityBase entity)
    {
        var view = View<LoggingView>();
        view.BindEntity(entity);
        _system.AddViewEntity(view);
        return view;
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
