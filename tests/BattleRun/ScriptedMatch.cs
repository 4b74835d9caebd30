using FixedMath;
using Game.Battle;
using Game.Lockstep;

namespace BattleRun;

/// <summary>
/// A match of four heroes on scripted inputs: each hero runs in one of eight directions, turning every
/// 40 ticks, and lets go of the stick for a stretch every 75 ticks. Integer arithmetic only, so every
/// process makes the same inputs.
/// </summary>
public static class ScriptedMatch
{
    public const int Ticks = 3000;

    // Unit directions at 45-degree steps, as raw values (0.7071... x 2^32).
    private const long Diagonal = 3037000500;
    private static readonly FixedVector2[] Directions =
    [
        FixedVector2.FromRaw(0, 1L << 32), FixedVector2.FromRaw(Diagonal, Diagonal),
        FixedVector2.FromRaw(1L << 32, 0), FixedVector2.FromRaw(Diagonal, -Diagonal),
        FixedVector2.FromRaw(0, -(1L << 32)), FixedVector2.FromRaw(-Diagonal, -Diagonal),
        FixedVector2.FromRaw(-(1L << 32), 0), FixedVector2.FromRaw(-Diagonal, Diagonal),
    ];

    /// <summary>Four players in id order: two humans ("p1", "p3") and two computer players.</summary>
    public static MatchInfo_Msg Roster() => new()
    {
        localPlayerId = "p1",
        playerList =
        [
            new PlayerMatchInfo_Msg { id = "p1", teamId = 1, isRobot = false },
            new PlayerMatchInfo_Msg { id = "p2", teamId = 1, isRobot = true },
            new PlayerMatchInfo_Msg { id = "p3", teamId = 2, isRobot = false },
            new PlayerMatchInfo_Msg { id = "p4", teamId = 2, isRobot = true },
        ],
    };

    /// <summary>The four slots of one tick.</summary>
    public static List<PlayerInput_Msg> Inputs(int tick)
    {
        var inputs = new List<PlayerInput_Msg>(4);
        for (var player = 0; player < 4; player++)
        {
            var input = new PlayerInput
            {
                moveDir = Directions[(tick / 40 + player * 3) % Directions.Length],
                isTouchDown = (tick / 25 + player) % 3 != 0,
            };
            inputs.Add(new PlayerInput_Msg(tick, player, input));
        }
        return inputs;
    }

    /// <summary>A started world with the roster's heroes; the engine loop must exist (the views are engine objects).</summary>
    public static TestWorld NewWorld()
    {
        var world = new TestWorld { LocalPlayerId = "p1" }.Start();
        world.GetSystem<Game.Battle.Heroes.HeroSystem>()!.CreateHero(Roster());
        return world;
    }

    /// <summary>Runs the scripted match and returns the state hash at the start of the last tick plus the hash after it.</summary>
    public static int Run(TestWorld world, int ticks = Ticks)
    {
        for (var tick = 0; tick < ticks; tick++)
        {
            world.Simulate(Inputs(tick));
        }
        return world.CalcHash();
    }
}
