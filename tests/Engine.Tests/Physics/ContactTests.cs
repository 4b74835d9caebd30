/*
 * Checks when collision and trigger callbacks are raised, in what order, and what they carry. Each
 * test places colliders with Arena, adds a ContactJournal to the objects whose callbacks matter,
 * steps the host at 0.02 seconds per frame and then counts or compares the journal's lines. The
 * list of lines is static, so the constructor empties it, and some tests empty it again midway to
 * look at one phase alone. The last two tests cover which colliders and layers take part at all.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);

    public ContactTests() => ContactJournal.Lines.Clear();

    /// <summary>
    /// Matches the whole line, so a "trigger-enter" entry is not counted as "enter".
    /// </summary>
    private static int Count(string line) => ContactJournal.Lines.Count(l => l == line);

    [Fact]
    public void Goal_trigger_raises_enter_once_stay_while_inside_and_exit_on_leaving()
    {
        var goal = Arena.Box("Goal", new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        goal.IsTrigger = true;
        goal.GameObject.AddComponent<ContactJournal>();
        var ball = Arena.Ball("Ball", Vector3.Zero);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(5, 0, 0);

        // Long enough to pass through: at 5 units per second the ball ends near x = 12, well past
        // the goal.
        _host.StepSeconds(2.4);

        Assert.Equal(1, Count("Goal:trigger-enter:Ball"));
        Assert.Equal(1, Count("Goal:trigger-exit:Ball"));
        // Inside from x = 3.5 to 6.5: 0.6 s at 5 units per second, 30 fixed steps.
        Assert.InRange(Count("Goal:trigger-stay:Ball"), 27, 31);
        var enter = ContactJournal.Lines.IndexOf("Goal:trigger-enter:Ball");
        var exit = ContactJournal.Lines.IndexOf("Goal:trigger-exit:Ball");
        // The first stay must come after the enter and the last stay before the exit. Had there
        // been no stay, FindIndex would return -1 and this check would fail.
        Assert.True(ContactJournal.Lines.FindIndex(l => l.EndsWith("stay:Ball")) > enter);
        Assert.True(ContactJournal.Lines.FindLastIndex(l => l.EndsWith("stay:Ball")) < exit);
        Assert.InRange(ball.Velocity.X, 4.99f, 5.01f);
    }

    [Fact]
    public void Collision_enter_carries_the_other_bodys_velocity_and_a_contact_point()
    {
        var wall = Arena.Box("Wall", new Vector3(5, 0, 0), new Vector3(1, 4, 4));
        var wallJournal = wall.GameObject.AddComponent<ContactJournal>();
        var ball = Arena.Ball("Ball", Vector3.Zero);
        var ballJournal = ball.GameObject.AddComponent<ContactJournal>();
        ball.UseGravity = false;
        ball.Velocity = new Vector3(10, 0, 0);

        // The wall's face is at 4.5 and the ball's radius is 0.5, so they meet when the centre
        // reaches x = 4, after about 0.4 seconds.
        _host.StepSeconds(1);

        Assert.Equal(1, Count("Wall:enter:Ball"));
        Assert.Equal(1, Count("Ball:enter:Wall"));
        // The wall hears the ball's speed from before the hit, not what the collision left of it.
        // The wall has no body, so the ball hears zero.
        Assert.Equal(new Vector3(10, 0, 0), wallJournal.LastVelocity);
        Assert.Equal(Vector3.Zero, ballJournal.LastVelocity);
        var point = wallJournal.FirstContact!.Value;
        Assert.InRange(point.Point.X, 4.4f, 4.6f);
        Assert.InRange(point.Point.Y, -0.1f, 0.1f);
        // Normals point from the other side towards the one hearing the callback.
        Assert.True(point.Normal.X > 0.99f, $"wall normal {point.Normal}");
        Assert.True(ballJournal.FirstContact!.Value.Normal.X < -0.99f);
        Assert.Same(ball.GetComponent<Collider>(), point.OtherCollider);
    }

    /// <summary>
    /// Three bounciness values, three speeds and two target shapes make 18 cases.
    /// </summary>
    public static TheoryData<float, float, bool> Bounces()
    {
        var data = new TheoryData<float, float, bool>();
        foreach (var bounciness in new[] { 0f, 0.6f, 1f })
            foreach (var speed in new[] { 3f, 10f, 20f })
                foreach (var wall in new[] { false, true })
                    data.Add(bounciness, speed, wall);
        return data;
    }

    [Theory]
    [MemberData(nameof(Bounces))]
    public void A_hit_raises_one_enter_with_the_hit_velocity_and_point_however_bouncy(float bounciness, float speed, bool wall)
    {
        // Both targets have their near face at x = 4.5; they differ in size, so the ball meets
        // either a broad face or a unit cube.
        var target = wall
            ? Arena.Box("Target", new Vector3(5, 0, 0), new Vector3(1, 4, 4))
            : Arena.Box("Target", new Vector3(5, 0, 0), new Vector3(1, 1, 1));
        var targetJournal = target.GameObject.AddComponent<ContactJournal>();
        var ball = Arena.Ball("Ball", Vector3.Zero, bounciness: bounciness);
        var ballJournal = ball.GameObject.AddComponent<ContactJournal>();
        ball.UseGravity = false;
        ball.Velocity = new Vector3(speed, 0, 0);

        // The slowest ball, at 3 units per second, needs about 1.33 seconds to cover the 4 units
        // to the contact.
        _host.StepSeconds(2);

        Assert.Equal((1, 1), (Count("Target:enter:Ball"), Count("Ball:enter:Target")));
        Assert.Equal(new Vector3(speed, 0, 0), targetJournal.LastVelocity);
        Assert.Equal(Vector3.Zero, ballJournal.LastVelocity);
        var point = targetJournal.FirstContact!.Value;
        Assert.InRange(point.Point.X, 4.3f, 4.7f);
        Assert.InRange(point.Point.Y, -0.1f, 0.1f);
        Assert.True(point.Normal.X > 0.99f, $"target normal {point.Normal}");
        Assert.True(ballJournal.FirstContact!.Value.Normal.X < -0.99f);
        // A bounce ends the contact; a dead ball rests against the target.
        var bounced = bounciness > 0f;
        Assert.Equal(bounced ? 1 : 0, Count("Target:exit:Ball"));
        // A bouncing ball must keep at least half of its ideal rebound speed: with bounciness 0.6
        // and speed 10 the limit is -3. Bounciness 0 must leave it almost still.
        Assert.True(bounced ? ball.Velocity.X < -0.5f * bounciness * speed : MathF.Abs(ball.Velocity.X) < 0.1f, $"ball velocity {ball.Velocity}");
    }

    [Fact]
    public void Resting_contact_stays_once_per_step_and_a_disabled_collider_ends_it_with_exits()
    {
        Arena.Ground().GameObject.AddComponent<ContactJournal>();
        // The centre sits one radius above the floor, so the ball touches from the start and the
        // first step raises the enter.
        var ball = Arena.Ball("Ball", new Vector3(0, 0.5f, 0));
        ball.GameObject.AddComponent<ContactJournal>();
        _host.StepSeconds(1);
        Assert.Equal(1, Count("Ground:enter:Ball"));
        // One second is 50 steps. The enter takes one of them, which leaves at most 49 stays.
        Assert.InRange(Count("Ball:stay:Ground"), 45, 49);

        ContactJournal.Lines.Clear();
        ball.GetComponent<Collider>()!.Enabled = false;
        _host.Step();
        // Both sides hear the end, the disabled collider's object included, with the ground first.
        Assert.Equal(["Ground:exit:Ball", "Ball:exit:Ground"], ContactJournal.Lines);
    }

    [Fact]
    public void Destroyed_collider_ends_its_contacts_for_the_other_side()
    {
        Arena.Ground().GameObject.AddComponent<ContactJournal>();
        var ball = Arena.Ball("Ball", new Vector3(0, 0.5f, 0));
        // A few steps establish the contact, which must exist before its end can be reported.
        _host.Step(5);
        ContactJournal.Lines.Clear();

        // Destruction waits for the end of the frame; the next physics step reports the end.
        ball.GameObject.Destroy();
        _host.Step();
        // Drops what was logged during the frame of the destruction, so the comparison sees the
        // following step alone.
        ContactJournal.Lines.Clear();
        _host.Step();

        Assert.Equal(["Ground:exit:Ball"], ContactJournal.Lines);
    }

    [Fact]
    public void Callbacks_reach_the_body_object_of_a_child_collider_in_creation_order()
    {
        Arena.Ground();
        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(0, 1, 0);
        player.AddComponent<ContactJournal>();
        var child = new GameObject("Feet");
        // The child has the collider and the parent gets the body, so one contact concerns two
        // objects.
        child.Transform.SetParent(player.Transform, worldPositionStays: false);
        child.AddComponent<ContactJournal>();
        child.AddComponent<SphereCollider>();
        player.AddComponent<RigidBody>();

        _host.StepSeconds(1);

        // The collider's own object hears the contact before the object with the body, although
        // Player and its journal were created first. The ground has no journal and adds no line.
        Assert.Equal(["Feet:enter:Ground", "Player:enter:Ground"], ContactJournal.Lines.Where(l => l.Contains("enter")));
    }

    [Fact]
    public void Compound_body_uses_only_its_enabled_colliders()
    {
        var player = new GameObject("Player");
        var normal = player.AddComponent<CapsuleCollider>();
        var stunned = new GameObject("VertigoCollider");
        stunned.Transform.SetParent(player.Transform, worldPositionStays: false);
        var lying = stunned.AddComponent<CapsuleCollider>();
        lying.Direction = Axis.Z;
        // Lying along z with height 4, the capsule reaches 2 units to either side, so a ray at z =
        // 1.6 hits it but misses the upright one.
        lying.Height = 4f;
        lying.Enabled = false;
        var body = player.AddComponent<RigidBody>();
        body.UseGravity = false;

        bool HitsAt(float z) => Engine.Physics.Physics.Raycast(new Vector3(0, 5, z), -Vector3.UnitY, out _);
        Assert.True(HitsAt(0));
        Assert.False(HitsAt(1.6f));

        // No step follows the switch, so the ray cast must see changed Enabled flags at once.
        normal.Enabled = false;
        lying.Enabled = true;
        Assert.True(HitsAt(1.6f));
        Assert.Same(body, lying.AttachedBody);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layer_matrix_keeps_two_layers_apart(bool ignored)
    {
        var matrix = new GameObject("Settings").AddComponent<LayerCollisionMatrix>();
        // Emptying the matrix makes sure that no ignored pair from it stops the balls in the
        // colliding case.
        if (!ignored)
            matrix.Ignored.Clear();
        var a = Arena.Ball("A", new Vector3(-2, 0, 0), layer: 8);
        var b = Arena.Ball("B", new Vector3(2, 0, 0), layer: 10);
        a.GameObject.AddComponent<ContactJournal>();
        foreach (var (body, speed) in new[] { (a, 5f), (b, -5f) })
        {
            body.UseGravity = false;
            body.Velocity = new Vector3(speed, 0, 0);
        }
        if (ignored)
            Engine.Physics.Physics.IgnoreLayerCollision(8, 10);

        _host.StepSeconds(1);

        // The balls would meet after 0.3 seconds. If they pass through each other, A travels from
        // -2 to 3; if they collide, it does not get beyond 2.
        Assert.Equal(ignored, a.Transform.Position.X > 2f);
        Assert.Equal(ignored ? 0 : 1, Count("A:enter:B"));
        // Asked with the layers swapped, because a pair is ignored in both directions.
        Assert.Equal(ignored, Engine.Physics.Physics.GetIgnoreLayerCollision(10, 8));
    }
}
