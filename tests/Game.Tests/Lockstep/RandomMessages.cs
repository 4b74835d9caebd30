/*
 * Builds messages from the bottom up: Raw and Text feed Input and Seat, which feed InputMessage
 * and Roster, and Any picks one of the four kinds. All draws share one Random, which the tests
 * also use directly, so adding or reordering a draw changes everything that follows for a given
 * seed.
 */
using FixedMath;
using Game.Battle;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

// Messages with random contents for the round-trip and fuzz tests; a fixed seed keeps runs repeatable.
internal sealed class RandomMessages(int seed)
{
    /// <summary>
    /// Includes empty, non-ASCII and control-character texts, where character count and byte count
    /// can differ.
    /// </summary>
    private static readonly string[] Texts = { "", "a", "player-01", "é文字", "\u0001\u007f", "robot 3" };

    public Random Random { get; } = new(seed);

    /// <summary>
    /// Mixes zero, values within about four units (32 fractional bits), the two extremes and the
    /// full range.
    /// </summary>
    public long Raw() => Random.Next(4) switch
    {
        0 => 0,
        1 => Random.NextInt64(-4L << 32, 4L << 32),
        2 => Random.Next(2) == 0 ? long.MinValue : long.MaxValue,
        _ => Random.NextInt64(long.MinValue, long.MaxValue),
    };

    public string? Text() => Random.Next(8) == 0 ? null : Texts[Random.Next(Texts.Length)];

    public PlayerInput Input() => new()
    {
        moveDir = FixedVector2.FromRaw(Raw(), Raw()),
        isTouchDown = Random.Next(2) == 0,
        skillId = Random.Next(3) == 0 ? -1 : Random.Next(int.MinValue, int.MaxValue),
    };

    /// <summary>
    /// The index runs from -1, the empty slot, to 3, as the upper bound is exclusive.
    /// </summary>
    public PlayerInput_Msg InputMessage() =>
        new(Random.Next(int.MinValue, int.MaxValue), Random.Next(-1, 4), Random.Next(4) == 0 ? null : Input());

    public PlayerMatchInfo_Msg Seat() => new() { id = Text(), teamId = Random.Next(-2, 3), isRobot = Random.Next(2) == 0 };

    public MatchInfo_Msg Roster()
    {
        var roster = new MatchInfo_Msg { localPlayerId = Text() };
        for (var i = Random.Next(5); i > 0; i--)
        {
            roster.playerList.Add(Seat());
        }
        return roster;
    }

    public BaseFormater Any() => Random.Next(4) switch
    {
        0 => Input(),
        1 => InputMessage(),
        2 => Seat(),
        _ => Roster(),
    };
}
