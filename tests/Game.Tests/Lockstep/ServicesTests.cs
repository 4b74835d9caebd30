/*
 * Checks what the lockstep services must do for rollback, hashing and dumps, and the text layout
 * of DumpHelper. A service is given its world through Init before use, and a Backup for a tick has
 * to precede a RollbackTo that tick. Without such a snapshot the id and random services throw,
 * whereas the entity service logs and carries on with its present state.
 */
using System.Text;
using Engine.Core;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Tests.Lockstep;

public class ServicesTests
{
    private readonly HeadlessHost _host = new();
    private readonly EmptyWorld _world = new();

    [Fact]
    public void Ids_start_at_zero_and_a_rollback_hands_out_the_restored_next_id_again()
    {
        var ids = new IdService();
        ids.Init(_world);
        Assert.Equal(0, ids.GenId());
        // Taken while the next id is 1, so after ids 1 and 2 have been handed out the rollback
        // makes 1 come up again.
        ids.Backup(1);
        Assert.Equal(1, ids.GenId());
        Assert.Equal(2, ids.GenId());

        ids.RollbackTo(1);

        Assert.Equal(1, ids.GenId());
        Assert.Throws<KeyNotFoundException>(() => ids.RollbackTo(9));
        // The failed rollback must leave the counter alone: it is 2 because 1 was just handed out
        // again.
        Assert.Equal(2, ids.id);
    }

    /// <summary>
    /// The int is sign-extended to 64 bits, so -1 fills all of them; going through uint would give
    /// 0x00000000FFFFFFFF and a different sequence.
    /// </summary>
    [Theory]
    [InlineData(-1, ulong.MaxValue)]
    [InlineData(int.MinValue, 0xFFFF_FFFF_8000_0000)]
    [InlineData(9999, 9999UL)]
    public void Seed_is_widened_with_its_sign(int seed, ulong state)
    {
        var random = NewRandom();
        random.SetSeed(seed);
        Assert.Equal(state, random.Random.randSeed);
    }

    [Fact]
    public void Random_draws_step_the_snapshotted_state_and_rollback_restores_it()
    {
        var random = NewRandom();
        Assert.Equal(17UL, random.Random.randSeed);
        random.Backup(0);
        Assert.Equal(FixedMath.FixedPoint.Half, random.Next());
        // This state is above 4294967295, so a snapshot holding only 32 bits could not restore it.
        Assert.Equal(18759795318UL, random.Random.randSeed);

        random.RollbackTo(0);

        Assert.Equal(17UL, random.Random.randSeed);
        Assert.Throws<KeyNotFoundException>(() => random.RollbackTo(3));
    }

    [Fact]
    public void Random_hash_term_weights_only_the_low_32_bits_of_the_state()
    {
        var random = NewRandom();
        // Both states end in 7 in their low 32 bits and differ only above them, so the hash term
        // must be equal.
        random.Random.randSeed = 0x0000_0001_0000_0007;
        var index = 4;
        var low = random.GetHash(ref index);
        Assert.Equal(5, index);

        random.Random.randSeed = 0xABCD_0000_0000_0007;
        // GetHash moves the index on by one and the prime depends on it, so it has to be set back
        // before the two terms can be compared.
        index = 4;
        Assert.Equal(low, random.GetHash(ref index));
        Assert.Equal(7 * PrimeTool.GetPrimer(4), low);
    }

    [Fact]
    public void Id_hash_term_is_the_next_id_weighted_by_the_prime_of_the_index()
    {
        var ids = new IdService();
        ids.Init(_world);
        ids.GenId();
        ids.GenId();
        var index = 0;
        // Two ids were handed out, which makes the next id 2.
        Assert.Equal(2 * PrimeTool.GetPrimer(0), ids.GetHash(ref index));
        Assert.Equal(1, index);
    }

    [Theory]
    [InlineData(0, "\tId:2\n", "\trandSeed:17\n")]
    [InlineData(1, "", "")]
    [InlineData(40, "", "")]
    public void Id_and_seed_are_dumped_at_tick_zero_only(int tick, string idText, string seedText)
    {
        var ids = new IdService();
        ids.Init(_world);
        ids.GenId();
        ids.GenId();
        var random = NewRandom();
        var idDump = new StringBuilder();
        var seedDump = new StringBuilder();

        ids.DumpStr(idDump, "\t", tick);
        random.DumpStr(seedDump, "\t", tick);

        Assert.Equal(idText, idDump.ToString());
        Assert.Equal(seedText, seedDump.ToString());
    }

    [Fact]
    public void Rollback_to_a_tick_without_snapshot_logs_and_keeps_the_entities()
    {
        var errors = new List<string>();
        void Collect(string message, string stack, LogLevel level) => errors.Add(message);
        // The event is static and outlives the test, so the handler is a named function that the
        // finally block can remove again.
        Log.MessageLogged += Collect;
        try
        {
            var entities = new EntityService();
            entities.Init(_world);
            var kept = new SnapshotEntity { entityId = 4 };
            entities.AddEntity(kept);
            // Leaves a snapshot for tick 4 only, so the rollback to 5 finds others but not its
            // own.
            entities.Backup(4);

            entities.RollbackTo(5);

            Assert.Equal(["丢失了第5帧的备份数据！"], errors);
            Assert.Same(kept, Assert.Single(entities.GetEntities<SnapshotEntity>()));
            Assert.Same(kept, entities._id2Entities[4]);
        }
        finally
        {
            Log.MessageLogged -= Collect;
        }
    }

    [Fact]
    public void Dump_of_a_list_writes_owners_by_their_own_dump_and_other_values_by_position()
    {
        var sb = new StringBuilder();
        DumpHelper.DumpList("Values", new object[] { 1.5m, new LineOwner(), "x" }, sb, "\t", 3);
        // Plain values appear as position and value. The owner at position 1 gets no number; it
        // writes its own line with the prefix one tab deeper, and the numbering still goes on with
        // 2.
        Assert.Equal("\tValues Count:3\n[0:1.5\t\tline 3\n2:x]", sb.ToString());

        sb.Clear();
        DumpHelper.DumpList("Empty", Array.Empty<int>(), sb, "", 0);
        Assert.Equal("Empty Count:0\n[]", sb.ToString());
    }

    /// <summary>
    /// Gives a service in the state Init leaves, whose seed is 17.
    /// </summary>
    private RandomService NewRandom()
    {
        var random = new RandomService();
        random.Init(_world);
        return random;
    }

    private sealed class LineOwner : IDumpStr
    {
        public void DumpStr(StringBuilder sb, string prefix, int tick) => sb.Append(prefix).Append("line ").AppendLine(tick.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
