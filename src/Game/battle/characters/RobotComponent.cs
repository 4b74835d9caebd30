using FixedMath;
using Game.Core;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Battle.Characters;

/// <summary>
/// The character every hero of a live match carries: its difficulty, drawn from the world's generator at
/// binding, and the random walk it writes into the hero's input slot every tick. The walk's directions come
/// from this client's own generator and reach the other clients only as the inputs this client sends.
/// </summary>
public sealed partial class RobotComponent : CharaComponentBase
{
    /// <summary>Seconds between two walk directions.</summary>
    public static readonly FixedPoint MoveChangeTime = 2;

    private const long OneRaw = 1L << 32;

    /// <summary>Per level 1 to 4: the attack share's range [min, max), the sum of the shares, and the
    /// multiplier of delays and stun times (single-precision 1.3, 1.2, 1.1, 1.0 truncated to fixed point).</summary>
    private static readonly (int min, int max, int sum, long multiplierRaw)[] LevelTable =
    [
        (65, 75, 210, 5583457280),
        (75, 85, 240, 5153960960),
        (85, 95, 270, 4724464128),
        (95, 105, 300, OneRaw),
    ];

    public FixedPoint moveCD;
    public FixedPoint testX;
    public FixedPoint testY;
    public FixedVector3 shootTargetDir;

    /// <summary>This client's walk generator; seeded from the engine's random at binding, so clients differ.</summary>
    public Fix64SelfRandom walkRandom = new(1);

    public override void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
        base.DoOptimisticFixedUpdate(deltaTime);
        if (mWorld.IsReplayMode)
        {
            return;
        }
        moveCD += deltaTime;
        WriteInput(new FixedVector2(testX, testY), true);
        if (moveCD >= MoveChangeTime)
        {
            RandomMove();
            moveCD = FixedPoint.Zero;
        }
    }

    /// <summary>A new walk direction, each part a raw fixed-point value in [-1, 1].</summary>
    public void RandomMove()
    {
        testX = DrawUnit();
        testY = DrawUnit();
    }

    public AILevel GetAILevel() => aiLevel;

    /// <summary>The level's shares, or for a level outside the table none (strength 0) and timings kept.</summary>
    public void SetAILevelData()
    {
        var multiplier = FixedPoint.One;
        var level = (int)aiLevel;
        if (level >= 1 && level <= LevelTable.Length)
        {
            var row = LevelTable[level - 1];
            SetAiData(row.min, row.max, row.sum);
            multiplier = FixedPoint.FromRaw(row.multiplierRaw);
        }
        shortAttackDelay *= multiplier;
        hardAttackDelay *= multiplier;
        longVertigoTime *= multiplier;
        shortVertigoTime *= multiplier;
        totalStrength = TuningStrength * strengthPercent;
        strength = totalStrength;
    }

    /// <summary>Two draws from the world's generator: the attack share in [min, max), then the strength share
    /// from what the sum leaves, kept within [min, max).</summary>
    public void SetAiData(int min, int max, int sum)
    {
        var random = mWorld.GetService<RandomService>()!.random;
        var attack = random.Range(min, max);
        var rest = sum - attack;
        var lo = rest - max > min ? rest - max : min;
        var hi = rest - min < max ? rest - min : max;
        var share = random.Range(lo, hi);
        strengthPercent = (FixedPoint)share / 100;
        speedPercent = FixedPoint.Zero;
    }

    private FixedPoint DrawUnit()
    {
        var wide = ((ulong)walkRandom.Next() << 32) | walkRandom.Next();
        return FixedPoint.FromRaw((long)(wide % (2 * OneRaw + 1)) - OneRaw);
    }
}
