/*
 * Pins the exact forms of the seat, roster, input and seed messages with small examples worked by
 * hand. Bytes are little-endian with a 32-bit length before each text; the input message also has
 * a star-separated text form; logs and the seed proposal are JSON. A failure here means that data
 * written before a change, or by another client, may no longer be read. Parsers are also tested on
 * bad text, which they must refuse without touching their target.
 */
using System.Text;
using FixedMath;
using Game.Battle;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class MessageTests
{
    private static string Text(PlayerInput_Msg message)
    {
        var text = new StringBuilder();
        message.AppendString(text);
        return text.ToString();
    }

    [Fact]
    public void Seat_writes_id_team_and_robot_flag()
    {
        var seat = new PlayerMatchInfo_Msg { id = "ab", teamId = 1, isRobot = true };
        // Length 2, the letters 61 62, team 1 in four bytes, then one byte for the robot flag.
        Assert.Equal("02 00 00 00 61 62 01 00 00 00 01", Bytes.Hex(seat.ToBytes()));

        var read = BaseFormater.FromBytes<PlayerMatchInfo_Msg>(seat.ToBytes());
        Assert.Equal(("ab", 1, true), (read.id, read.teamId, read.isRobot));
    }

    [Fact]
    public void Roster_writes_a_32_bit_seat_count_and_bodies_without_absence_bytes()
    {
        var empty = new MatchInfo_Msg { localPlayerId = "p" };
        // Length 1, the letter 70, then a seat count of 0 in four bytes.
        Assert.Equal("01 00 00 00 70 00 00 00 00", Bytes.Hex(empty.ToBytes()));
        Assert.Empty(BaseFormater.FromBytes<MatchInfo_Msg>(empty.ToBytes()).playerList);

        var roster = new MatchInfo_Msg
        {
            localPlayerId = "me",
            playerList = { new() { id = "a", teamId = 0 }, new() { id = "b", teamId = 1, isRobot = true } },
        };
        var bytes = roster.ToBytes();
        // The id "me" takes 6 bytes, the count 4, and the first seat 4 + 1 + 4 + 1 = 10, which
        // makes the 20 compared here. The seat begins right after the count, with no absence byte
        // in between.
        Assert.Equal("02 00 00 00 6D 65 02 00 00 00 01 00 00 00 61 00 00 00 00 00", Bytes.Hex(bytes[..20]));
        var read = BaseFormater.FromBytes<MatchInfo_Msg>(bytes);
        Assert.Equal(bytes, read.ToBytes());
        Assert.Equal(new[] { "a", "b" }, read.playerList.Select(seat => seat.id));
    }

    [Fact]
    public void Reading_into_a_used_roster_replaces_its_seats()
    {
        var roster = new MatchInfo_Msg { playerList = { new() { id = "old" } } };
        // Reading into an existing roster has to empty its list first, or "old" would stay in
        // front of "new".
        roster.FromBytes(new MatchInfo_Msg { localPlayerId = "x", playerList = { new() { id = "new" } } }.ToBytes());
        Assert.Equal("new", Assert.Single(roster.playerList).id);
    }

    [Fact]
    public void Input_message_body_is_9_bytes_without_input_and_30_with()
    {
        var without = new PlayerInput_Msg(clientTick: 37, playerIndex: 2, input: null);
        // The constructor takes the tick first, but the index 2 is written first, then the tick 37
        // (hex 25). The last byte is the absence flag: 1 for no input, 0 when an input follows.
        Assert.Equal("02 00 00 00 25 00 00 00 01", Bytes.Hex(without.ToBytes()));
        var readWithout = BaseFormater.FromBytes<PlayerInput_Msg>(without.ToBytes());
        Assert.Equal((2, 37), (readWithout.playerIndex, readWithout.clientTick));
        Assert.Null(readWithout.input);

        var input = new PlayerInput { moveDir = FixedVector2.FromRaw(1, 2), isTouchDown = true };
        var with = new PlayerInput_Msg(37, 2, input);
        var bytes = with.ToBytes();
        // The 9 bytes above plus 21 of input: two 8-byte raw coordinates, one touch byte and a
        // 4-byte skill id.
        Assert.Equal(30, bytes.Length);
        Assert.Equal(0, bytes[8]);
        Assert.Equal(input.ToBytes(), bytes[9..]);
        Assert.Equal(input, BaseFormater.FromBytes<PlayerInput_Msg>(bytes).input);
    }

    [Fact]
    public void Body_inside_a_larger_array_is_read_between_offset_and_end_index()
    {
        var body = new PlayerInput_Msg(5, 1, new PlayerInput()).ToBytes();
        var framed = new byte[3].Concat(body).Concat(new byte[] { 0xEE }).ToArray();
        // The third argument is an end index, not a length: 3 leading bytes and a 30-byte body
        // give 33. With an end of 32 the last field lacks a byte, and the reader must stop there
        // although the array goes on.
        var read = BaseFormater.FromBytes<PlayerInput_Msg>(framed, 3, 3 + body.Length);
        Assert.Equal(body, read.ToBytes());
        Assert.Throws<EndOfStreamException>(() => BaseFormater.FromBytes<PlayerInput_Msg>(framed, 3, 3 + body.Length - 1));
    }

    [Fact]
    public void Fresh_input_message_is_an_empty_slot()
    {
        var message = new PlayerInput_Msg();
        // Index -1 marks the slot as belonging to no player; the tick alone could not, since 0 is
        // a real tick.
        Assert.Equal((-1, 0), (message.playerIndex, message.clientTick));
        Assert.Null(message.input);
    }

    [Fact]
    public void Clone_copies_index_tick_and_a_separate_input()
    {
        var message = new PlayerInput_Msg(9, 3, new PlayerInput { skillId = 4 });
        var clone = message.Clone();
        Assert.Equal((3, 9), (clone.playerIndex, clone.clientTick));
        // The clone needs its own input object, or a later change to one message would show in the
        // other.
        Assert.NotSame(message.input, clone.input);
        Assert.Equal(message.input, clone.input);
        Assert.Null(new PlayerInput_Msg(1, 1, null).Clone().input);
    }

    [Fact]
    public void Text_form_is_index_star_tick_star_then_the_input()
    {
        Assert.Equal("2*37*", Text(new PlayerInput_Msg(37, 2, null)));
        var input = new PlayerInput { moveDir = new FixedVector2(FixedPoint.Half, -1), isTouchDown = true };
        // Coordinates are raw fixed-point values with 32 fractional bits: 0.5 is 2147483648 and -1
        // is -4294967296. Then come 1 for the touch and the default skill id -1.
        Assert.Equal("2*37*2147483648|-4294967296|1|-1", Text(new PlayerInput_Msg(37, 2, input)));
    }

    [Fact]
    public void Text_form_parses_back_with_and_without_input()
    {
        var message = new PlayerInput_Msg();
        Assert.True(message.FromString("2*37*2147483648|-4294967296|1|-1"));
        Assert.Equal((2, 37), (message.playerIndex, message.clientTick));
        Assert.Equal(new PlayerInput { moveDir = new FixedVector2(FixedPoint.Half, -1), isTouchDown = true }, message.input);

        // A message written without input has nothing after the second "*": it reads as a record with defaults.
        Assert.True(message.FromString("1*5*"));
        Assert.Equal((1, 5), (message.playerIndex, message.clientTick));
        Assert.Equal(new PlayerInput(), message.input);
    }

    /// <summary>
    /// The rows break one rule each: the number of stars, the number of input fields, an index that
    /// is empty, no digit or signed, and a tick that is empty or no whole number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1*5")]
    [InlineData("1*5*0|0|0|-1*")]
    [InlineData("1*5*0|0|0")]
    [InlineData("*5*")]
    [InlineData("x*5*")]
    [InlineData("-1*5*")]
    [InlineData("1*five*")]
    [InlineData("1**")]
    [InlineData("1*5.0*")]
    public void Bad_text_leaves_the_message_unchanged(string text)
    {
        var input = new PlayerInput { skillId = 8 };
        var message = new PlayerInput_Msg(4, 3, input);
        Assert.False(message.FromString(text));
        // The parser may assign only once the whole text has proved good. The same input object
        // with its old skill id shows that nothing was written through it either.
        Assert.Equal((3, 4), (message.playerIndex, message.clientTick));
        Assert.Same(input, message.input);
        Assert.Equal(8, input.skillId);
    }

    /// <summary>
    /// Only the first character counts, so "12" gives 1 and the form cannot carry an index above 9.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("12", 1)]
    [InlineData("0*", 0)]
    public void Player_index_is_the_first_digit(string text, int index)
    {
        Assert.Equal(index, PlayerInput_Msg.GetPlayerIndex(text));
    }

    [Fact]
    public void Player_index_of_an_empty_part_is_refused()
    {
        // There is no first digit to read, so the call throws instead of returning an index that
        // looks valid.
        Assert.Throws<ArgumentException>(() => PlayerInput_Msg.GetPlayerIndex(""));
    }

    [Fact]
    public void Log_text_is_the_json_of_the_public_fields()
    {
        var message = new PlayerInput_Msg(7, 1, new PlayerInput { moveDir = FixedVector2.FromRaw(-5, 6) });
        // RV shows the raw numbers as they were given, -5 and 6, without scaling.
        Assert.Equal(
            """{"playerIndex":1,"clientTick":7,"input":{"moveDir":{"X":{"RV":-5},"Y":{"RV":6}},"isTouchDown":false,"skillId":-1}}""",
            message.ToString());

        var roster = new MatchInfo_Msg { localPlayerId = "me", playerList = { new() { id = "a", teamId = 2 } } };
        Assert.Equal("""{"localPlayerId":"me","playerList":[{"id":"a","teamId":2,"isRobot":false}]}""", roster.ToString());
    }

    /// <summary>
    /// The inner JSON travels as a string, so its quotes are escaped and the reader has to parse
    /// twice. Zero and negative seeds pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(1234, """{"SyncMsg":1,"msgJson":"{\"randomSeed\":1234}"}""")]
    [InlineData(0, """{"SyncMsg":1,"msgJson":"{\"randomSeed\":0}"}""")]
    [InlineData(-7, """{"SyncMsg":1,"msgJson":"{\"randomSeed\":-7}"}""")]
    public void Seed_message_is_the_escaped_inner_json_inside_the_outer(int seed, string expected)
    {
        Assert.Equal(expected, NetSync_Msg.ReadySyncText(seed));
        Assert.True(NetSync_Msg.TryReadReadySync(expected, out var ready));
        Assert.Equal(seed, ready!.randomSeed);
    }

    /// <summary>
    /// Covers another message kind, a missing or unreadable inner text, a root that is no object,
    /// wrong types, empty and cut-off text, and numbers too large for their type. Each must give
    /// false and a null result, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"SyncMsg":2,"msgJson":"{\"randomSeed\":1234}"}""")]
    [InlineData("""{"SyncMsg":1,"msgJson":"not json"}""")]
    [InlineData("""{"SyncMsg":1}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"SyncMsg":"x"}""")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("""{"SyncMsg":1,"msgJson":"{\"randomSeed\":99999999999}"}""")]
    [InlineData("""{"SyncMsg":1e400}""")]
    [InlineData("""{"SyncMsg":99999999999999999999999}""")]
    public void Room_text_that_is_not_a_seed_proposal_is_ignored(string? text)
    {
        Assert.False(NetSync_Msg.TryReadReadySync(text, out var ready));
        Assert.Null(ready);
    }

    [Fact]
    public void Deeply_nested_room_text_is_ignored()
    {
        // The brackets nest 5000 levels deep. A stack overflow cannot be caught in .NET and would
        // end the whole test run, so the reader has to give up before that.
        var text = "{\"SyncMsg\":1,\"msgJson\":" + new string('[', 5000) + new string(']', 5000) + "}";
        Assert.False(NetSync_Msg.TryReadReadySync(text, out _));
    }
}
