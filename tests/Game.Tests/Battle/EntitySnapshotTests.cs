/*
 * Pins the binary snapshot, the rollback, the state hash and the text dump of EntityService.
 * Worlds are advanced with Settle so that poses and velocities differ from their starting values,
 * then backed up under a tick number and compared as bytes or as a hash. Rollback replaces the
 * hero and ball entities, so references taken before it are stale and the tests fetch the entities
 * again. The hash threads a running index through the entities, which makes both their order and
 * the starting index part of the result.
 */
using System.Buffers.Binary;
using System.Text;
using Game.Battle.Heroes;
using Game.Battle.Pitch;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Tests.Battle;

public sealed class EntitySnapshotTests : BattleStage
{
    /// <summary>
    /// These sizes are the stored layout: a field added to or removed from a snapshot changes them
    /// and moves whatever follows.
    /// </summary>
    private const int HeroBytes = 188;
    private const int BallBytes = 172;

    [Fact]
    public void Snapshot_holds_four_heroes_then_one_ball_in_their_fixed_sizes_and_reads_back_to_equal_bytes()
    {
        var world = NewWorld();
        Settle(world, 30);
        var entities = Entities(world);

        entities.Backup(100);
        var bytes = Bytes(entities, 100);

        Assert.Equal(4 + 4 * HeroBytes + 4 + BallBytes, bytes.Length);
        Assert.Equal(4, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        // The ball count follows the heroes at offset 4 + 4 * 188 = 756, and the whole snapshot is
        // 756 + 4 + 172 = 932 bytes.
        Assert.Equal(1, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4 + 4 * HeroBytes)));
        Assert.Equal(756, 4 + 4 * HeroBytes);

        entities.RollbackTo(100);
        // Writing the restored state under another tick keeps the first snapshot intact for the
        // comparison.
        entities.Backup(101);

        Assert.Equal(bytes, Bytes(entities, 101));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Rollback_restores_the_pose_rebinds_the_views_and_leaves_one_body_per_hero_and_ball()
    {
        var world = NewWorld();
        var entities = Entities(world);
        var bodiesBefore = Space(world).Bodies.Count;
        // Views and scenery are collected before the rollback, since afterwards the scenery can no
        // longer be found through the registries.
        var views = Heroes(world).Select(h => h.viewEntity).Append(Ball(world).viewEntity).ToArray();
        var scenery = entities.GetEntities<GroundEntity>().Concat(entities.GetEntities<ObstacleEntity>()).ToArray();
        entities.Backup(0);
        var hashAtBackup = HashOf(entities);
        Settle(world, 20);
        // Without a real change in between, the equal hash after the rollback would prove nothing.
        Assert.NotEqual(hashAtBackup, HashOf(entities));

        entities.RollbackTo(0);

        Assert.Equal(hashAtBackup, HashOf(entities));
        var restored = Heroes(world).Cast<EntityBase>().Append(Ball(world)).ToArray();
        // The views survive while the entities are replaced, so each view has to point at its new
        // entity and the entity at the view's transform.
        Assert.Equal(views, restored.Select(e => e.viewEntity));
        Assert.All(restored, e => Assert.Same(e, e.viewEntity!.entityBase));
        Assert.All(restored, e => Assert.Same(e.viewEntity!.Transform, e.engineTransform));
        // The replaced bodies left the space, the restored entities brought their own: the count is unchanged.
        Assert.Equal(bodiesBefore, Space(world).Bodies.Count);
        Assert.All(restored, e => Assert.Contains(Body(e), Space(world).Bodies));
        // Scenery is not in snapshots: it leaves the registries and loses its pose.
        Assert.Empty(entities.GetEntities<GroundEntity>());
        Assert.Empty(entities.GetEntities<ObstacleEntity>());
        Assert.All(scenery, e => Assert.Null(e.transformComp));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Hero_term_leaves_the_index_thirteen_on_and_ball_term_ten_on_and_the_entity_term_weights_each_by_its_exit_prime()
    {
        var world = NewWorld();
        Settle(world, 5);
        var heroes = Heroes(world);
        var ball = Ball(world);

        var index = 7;
        var heroTerm = heroes[0].GetHash(ref index);
        Assert.Equal(20, index);
        // Hashing again from the same index must give the same term, so taking a hash leaves the
        // hero unchanged.
        index = 7;
        Assert.Equal(heroTerm, heroes[0].GetHash(ref index));
        index = 7;
        ball.GetHash(ref index);
        Assert.Equal(17, index);

        var expected = 1;
        // The running index starts at 4, the same value later handed to the service. The first
        // hero moves it to 17, is weighted by the prime at 17, and the next hero starts at 18.
        var running = 4;
        // The sum is meant to wrap around on overflow, also in a build that checks arithmetic.
        unchecked
        {
            foreach (var hero in heroes)
            {
                // The term is taken in its own statement because GetHash moves the index, and the
                // weight is the prime at the index it leaves behind.
                var term = hero.GetHash(ref running);
                expected += term * PrimeTool.GetPrimer(running++);
            }
            var ballTerm = ball.GetHash(ref running);
            expected += ballTerm * PrimeTool.GetPrimer(running++);
        }
        index = 4;
        Assert.Equal(expected, Entities(world).GetHash(ref index));
        // A hero uses 13 steps plus one for its weight, a ball 10 plus one, so the index ends at 4
        // + 56 + 11 = 71.
        Assert.Equal(4 + 4 * 14 + 11, index);
    }

    [Fact]
    public void Entity_dump_writes_the_stored_hash_then_heroes_and_balls_with_their_blocks()
    {
        var world = NewWorld();
        Settle(world, 3);
        var sb = new StringBuilder();

        Entities(world).DumpStr(sb, "\t", 3);

        var lines = sb.ToString().Split('\n');
        // Three ticks ran: the current tick, 3, has no stored hash yet.
        Assert.Equal("Hash ------: 0", lines[0]);
        Assert.Equal("\tHeros Count:4", lines[1]);
        Assert.Equal("[\t\tplayerId:p1", lines[2]);
        Assert.Equal("\t\tindexId:0", lines[3]);
        Assert.Equal("\t\tteam:Blue", lines[4]);
        Assert.Equal("\t\tcollider:", lines[5]);
        Assert.StartsWith("\t\t\tPosition:{", lines[6]);
        Assert.StartsWith("\t\t\tOrientation:{ X: ", lines[7]);
        Assert.Equal("\t\ttransformComp:", lines[10]);
        Assert.StartsWith("\t\t\tpos:{", lines[11]);
        // The heroes had no input to turn them, so the facing is still the identity.
        Assert.StartsWith("\t\t\trotate:{ X: 0, Y: 0, Z: 0, W: 1}", lines[12]);
        Assert.Contains("]\tBalls Count:1", sb.ToString());
        Assert.Contains("[\t\tentityId:" + Ball(world).entityId + "\n\t\tprefabName:Ball", sb.ToString());
        Assert.EndsWith("]\n", sb.ToString());
        Assert.Equal(4, lines.Count(l => l == "\t\tteam:Blue"));
    }

    /// <summary>
    /// Cuts the writer's buffer to its written length, as the buffer may be longer. The tick must
    /// have been backed up before.
    /// </summary>
    private static byte[] Bytes(EntityService entities, int tick)
    {
        var writer = entities._tick2Backup[tick];
        return writer.Data.AsSpan(0, writer.Length).ToArray();
    }

    /// <summary>
    /// Starts at index 0 on every call, because hashes of equal states are comparable only from the
    /// same starting index.
    /// </summary>
    private static int HashOf(EntityService entities)
    {
        var index = 0;
        return entities.GetHash(ref index);
    }

    /// <summary>
    /// Only heroes and balls are handled here; any other entity throws.
    /// </summary>
    private static FixedPhysics.RigidBody Body(EntityBase entity) => entity switch
    {
        HeroEntity hero => hero.ColliderEntity!,
        BallEntity ball => ball.ColliderEntity!,
        _ => throw new ArgumentException("no body", nameof(entity)),
    };
}
