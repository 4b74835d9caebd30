/*
 * Checks the pitch of a battle world: when the ball counts as fast, how the ground and its
 * obstacles are built from configuration, which bodies they put into the physics space, and what
 * the ball saves, hashes and dumps. Each test builds its own world with the stage's helpers and
 * then inspects entities, systems or bodies in it. Creation order matters throughout, because ids,
 * list positions and body positions are compared in sequence.
 */
using FixedMath;
using Game.Battle;
using Game.Battle.Pitch;
using Game.Lockstep;
using Newtonsoft.Json;

namespace Game.Tests.Battle;

public sealed class PitchTests : BattleStage
{
    /// <summary>
    /// The limit is strict and applies to the length of the whole vector: 80 alone is not fast, but
    /// (80, 1, 0) has length sqrt(6401), just above 80, and (-60, 0, -60) reaches about 84.9. The
    /// 3e9 row exceeds 2^31, the largest whole part a 64-bit raw value with 32 fraction bits can
    /// hold, and must still count as fast.
    /// </summary>
    [Theory]
    [InlineData(80, 0, 0, false)]
    [InlineData(80, 1, 0, true)]
    [InlineData(-60, 0, -60, true)]
    [InlineData(0, -79.99, 0, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(3e9, 3e9, 0, true)]
    public void Ball_is_fast_above_eighty_units_per_second(double x, double y, double z, bool fast)
    {
        var world = NewWorld();
        var ball = Ball(world);
        ball.ColliderEntity!.LinearVelocity = new FixedVector3(F(x), F(y), F(z));

        Assert.Equal(fast, ball.ChesckIsFast());
    }

    [Fact]
    public void Ground_then_its_obstacles_in_list_order_are_made_from_the_shipped_configuration()
    {
        var world = NewWorld();
        var entities = Entities(world);
        var ground = Assert.Single(entities.GetEntities<GroundEntity>());
        var obstacles = entities.GetEntities<ObstacleEntity>();

        Assert.Equal(2, obstacles.Count);
        // Consecutive ids show that no other entity is created between the ground and its
        // obstacles.
        Assert.Equal([ground.entityId + 1, ground.entityId + 2], obstacles.Select(o => o.entityId));
        Assert.Equal(new FixedVector3(0, -3, 0), ground.transformComp!.pos);
        Assert.Equal([F(6), F(-6)], obstacles.Select(o => o.transformComp!.pos.z));
        // The second entry has no rotation: it stands at the identity.
        Assert.Equal(FixedQuaternion.Identity, obstacles[1].transformComp!.rotate);
        Assert.Same(ground, world.GetSystem<GroundSystem>()!.groundEntity);
        Assert.Equal("Ball", Ball(world).prefabName);
        Assert.Same(Ball(world), world.GetSystem<BallSystem>()!.BallEntity);
        Assert.Same(Ball(world), Heroes(world)[0].BallEntity);
    }

    /// <summary>
    /// RV is the raw value, where 4294967296 (2^32) stands for 1. The row with Y alone proves that
    /// a missing W is read as 0 and not 1, since otherwise normalising would give about (0, 0.71,
    /// 0, 0.71). A W of 2 shrinks to 1, and an all-zero rotation falls back to the identity.
    /// </summary>
    public static TheoryData<string, FixedQuaternion> Rotations => new()
    {
        { """{"pos":{"x":{"RV":4294967296}}}""", FixedQuaternion.Identity },
        { """{"rotate":{}}""", FixedQuaternion.Identity },
        { """{"rotate":{"Y":{"RV":4294967296}}}""", new FixedQuaternion(0, 1, 0, 0) },
        { """{"rotate":{"W":{"RV":8589934592}}}""", FixedQuaternion.Identity },
        { """{"rotate":{"X":{"RV":0},"Y":{"RV":0},"Z":{"RV":0},"W":{"RV":4294967296}}}""", FixedQuaternion.Identity },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Obstacle_rotation_is_read_with_missing_keys_as_zero_and_normalised_into_its_pose(string entry, FixedQuaternion expected)
    {
        var world = NewWorld();
        var config = JsonConvert.DeserializeObject<GroundConfigData>("{\"obstacleList\":[" + entry + "]}")!;
        // The new world already holds obstacles, so the count taken here is the index of the one
        // created next.
        var before = Entities(world).GetEntities<ObstacleEntity>().Count;

        world.GetSystem<GroundSystem>()!.CreateGround(new FixedVector3(0, -3, 0), config);

        var obstacle = (ObstacleEntity)Entities(world).GetEntities<ObstacleEntity>()[before];
        Assert.Equal(expected, obstacle.transformComp!.rotate);
        Assert.Equal(expected, obstacle.collider.colliderEntity!.Orientation);
    }

    [Fact]
    public void Ground_bodies_are_the_views_descriptions_at_the_ground_pose_and_kinematic()
    {
        var world = NewWorld();
        var ground = Entities(world).GetEntities<GroundEntity>().Cast<GroundEntity>().Single();
        var descriptions = ground.groundViewEntity!.groundColliders;
        // Bodies without an owning entity are taken to be the ground's, which has no single
        // collider body of its own.
        var bodies = Space(world).Bodies.Where(b => b.EntityBase is null).ToArray();

        Assert.NotEmpty(descriptions);
        Assert.Null(ground.collider.colliderEntity);
        Assert.Equal(descriptions.Length, bodies.Length);
        Assert.Equal(descriptions.Select(d => ground.transformComp!.pos + d.center), bodies.Select(b => b.StoredPosition));
        Assert.All(bodies, b => Assert.False(b.IsDynamic));
    }

    [Fact]
    public void Ball_snapshot_is_172_bytes_and_its_term_and_dump_follow_its_body()
    {
        var world = NewWorld();
        Settle(world, 8);
        var ball = Ball(world);
        var writer = new Serializer();
        ball.WriteBackup(writer);
        var copy = new BallEntity { mWorld = world };
        // The reader is bounded by the written length rather than by the size of the buffer.
        copy.ReadBackup(new Deserializer(writer.Data, 0, writer.Length));

        Assert.Equal(172, writer.Length);
        // GetHash advances its index by reference, so both balls need their own counter starting
        // at the same value.
        int i = 0, j = 0;
        Assert.Equal(ball.GetHash(ref i), copy.GetHash(ref j));
        var dump = new System.Text.StringBuilder();
        ball.DumpStr(dump, "", 0);
        var lines = dump.ToString().Split('\n');
        Assert.Equal(
            ["entityId:" + ball.entityId, "prefabName:Ball", "collider:", "\tPosition:" + ball.ColliderEntity!.Position],
            lines[..4]);
        // The dump ends in a line break, which makes the last piece of the split empty.
        Assert.Equal(["transformComp:", "\tpos:" + ball.transformComp!.pos, "\trotate:" + ball.transformComp.rotate, ""], lines[^4..]);
    }
}
