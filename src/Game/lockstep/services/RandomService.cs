using System.Globalization;
using System.Text;
using FixedMath;

namespace Game.Lockstep.Services;

/// <summary>Owns the match's generator; its one 64-bit state is snapshotted every tick.</summary>
public sealed class RandomService : ServiceBase, ITimeMachine, IHashCode, IDumpStr
{
    private const uint StartSeed = 17;

    public Fix64SelfRandom random = null!;

    // Every tick's record is kept until the world ends.
    public Dictionary<int, ulong> tick2Seed = new();

    public Fix64SelfRandom Random
    {
        get => random;
        set => random = value;
    }

    public override void Init(IWorld world)
    {
        base.Init(world);
        random = new Fix64SelfRandom(StartSeed);
    }

    /// <summary>The agreed seed, widened with its sign: -1 fills all 64 bits.</summary>
    public void SetSeed(int seed) => random.randSeed = unchecked((ulong)(long)seed);

    /// <summary>Steps the generator; always one half.</summary>
    public FixedPoint Next() => random.NextFix();

    public void Backup(int tick) => tick2Seed[tick] = random.randSeed;

    /// <summary>Throws <see cref="KeyNotFoundException"/> and changes nothing when the tick has no record.</summary>
    public void RollbackTo(int tick) => random.randSeed = tick2Seed[tick];

    public void CleanSnapshot(int maxVerifiedTick)
    {
    }

    // Only the low 32 bits take part.
    public int GetHash(ref int index) => unchecked(PrimeTool.GetPrimer(index++) * (int)random.randSeed);

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        if (tick == 0)
        {
            sb.Append(prefix).Append("randSeed:").Append(random.randSeed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
    }
}
