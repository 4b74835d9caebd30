/*
 * Covers the three ways a ServerFrame is filled or written: broadcast items from players, its own
 * text form and its binary form. Broadcast items pass through the sender rules in Senders and
 * through checks on tick and syntax, and a bad piece is dropped without an exception. The text
 * form keeps the filled slots, while the binary form stores empty ones too. Slots turns a frame
 * into one readable line, which the tests compare.
 */
using System.Text;
using FixedMath;
using Game.Battle;
using Game.Lockstep;
using Game.Lockstep.Frames;

namespace Game.Tests.Lockstep.Frames;

public sealed class ServerFrameTests
{
    // Heroes 0 to 3 of players a to d; hero 1 is a computer player, whose inputs only the main player a sends.
    private static readonly InputSenders Senders = new(["a", "b", "c", "d"], [false, true, false, false], 0);

    /// <summary>
    /// The fields are the raw x and y of the direction, the touch flag and a last field that is -1
    /// in these tests. Raw 2^32 is 1, so this is a full step along positive x.
    /// </summary>
    private const string Right = "4294967296|0|1|-1";
    private const string Left = "-4294967296|0|1|-1";

    // Each slot as "index@tick:input", an empty slot as "-".
    private static string Slots(ServerFrame frame) => string.Join(" ", frame.allInputs.Select(s =>
    {
        // A slot counts as empty by its player index alone; its tick and input are not looked at.
        if (s.playerIndex == PlayerInput_Msg.EmptySlot)
            return "-";
        var text = new StringBuilder();
        s.input?.AppendString(text);
        return $"{s.playerIndex}@{s.clientTick}:{text}";
    }));

    /// <summary>
    /// An item is a head tick, then "^" and parts joined by "^"; a part is index*tick*input. A part
    /// must be stamped below the frame's tick, so 11 counts in frame 13 but not in frame 11. How
    /// much is lost depends on the error: a bad index, tick or field count costs its part, a part
    /// with one "*" stops the item, and a bad head or a trailing "^" drops the item whole. In the
    /// last row the input has three fields instead of four, so the slot is still taken and stamped
    /// 9 with a default input.
    /// </summary>
    public static TheoryData<string, int, (string Sender, string Text)[], string> Broadcasts => new()
    {
        { "a head alone adds nothing; a part of the computer hero from the main player counts", 13,
            [("a", "12^"), ("a", "12^1*11*" + Right)], "- 1@11:" + Right + " - -" },
        { "a part stamped at or after the frame's tick is skipped", 11,
            [("a", "12^"), ("a", "12^1*11*" + Right)], "- - - -" },
        { "the later tick wins, whatever the order", 20,
            [("c", "10^2*10*" + Right), ("c", "9^2*9*" + Left)], "- - 2@10:" + Right + " -" },
        { "of two inputs with the same tick the first stays", 20,
            [("c", "9^2*9*" + Right), ("c", "9^2*9*" + Left)], "- - 2@9:" + Right + " -" },
        { "a text ending in ^ after a part adds nothing", 20,
            [("a", "9^0*9*" + Right + "^")], "- - - -" },
        { "a part with one * ends only its item", 20,
            [("a", "9^0*9"), ("c", "9^2*9*" + Right)], "- - 2@9:" + Right + " -" },
        { "a part of another player's hero is refused", 20,
            [("a", "9^2*9*" + Right), ("b", "9^1*9*" + Right), ("c", "9^3*9*" + Right)], "- - - -" },
        { "an index that is no digit or has no hero is skipped, the rest read", 20,
            [("a", "9^x*9*" + Right + "^7*9*" + Right + "^0*9*" + Right)], "0@9:" + Right + " - - -" },
        { "a negative or non-decimal tick skips its part", 20,
            [("a", "9^0*-3*" + Right), ("c", "9^2*nine*" + Right), ("d", "9^3*8*" + Right)], "- - - 3@8:" + Right },
        { "a head that is no number skips its item", 20,
            [("a", "x9^0*9*" + Right), ("c", "9^2*9*" + Right)], "- - 2@9:" + Right + " -" },
        { "a part with more fields is skipped", 20,
            [("a", "9^0*9*" + Right + "*5"), ("c", "2*9*" + Right)], "- - 2@9:" + Right + " -" },
        { "a malformed input text leaves the slot's input as it was", 20,
            [("a", "9^0*9*5|6|1")], "0@9:0|0|0|-1 - - -" },
    };

    [Theory]
    [MemberData(nameof(Broadcasts))]
    public void Broadcast_items_fill_the_slots_they_may(string why, int frameTick, (string Sender, string Text)[] items, string expected)
    {
        var frame = new ServerFrame(frameTick);
        frame.DeserializeBattleServiceItems(items.Select(i => new BroadcastItem(i.Sender, i.Text)).ToArray(), null, Senders);
        // Compared by hand so that a failure prints the row's reason and the slots that were
        // really filled.
        Assert.True(expected == Slots(frame), $"{why}: {Slots(frame)}");
    }

    [Fact]
    public void A_broadcast_without_items_is_a_frame_without_inputs_and_the_dump_shows_what_came()
    {
        var dump = new StringBuilder();
        var empty = new ServerFrame(5);
        empty.DeserializeBattleServiceItems([], dump, Senders);
        // A new frame has four slots, but decoding an empty broadcast leaves none. The binary form
        // shows this as a count of 0 at byte 8, behind the two ticks.
        Assert.Empty(empty.allInputs);
        Assert.Equal(0, BitConverter.ToInt32(empty.ToBytes(), 8));

        var frame = new ServerFrame(6);
        frame.DeserializeBattleServiceItems([new BroadcastItem("a", "5^")], dump, Senders);
        // A head without parts fills no slot, yet it still sets the frame's client tick.
        Assert.Equal(5, frame.clientTick);
        Assert.Equal("Server Receive Frame:------------------\nserver tick:5, data Count:0\n"
            + "Server Receive Frame:------------------\nserver tick:6, data Count:1\ndata:5^\n", dump.ToString());
    }

    [Fact]
    public void Frame_text_joins_only_filled_slots_and_reads_back()
    {
        var fresh = new ServerFrame(7) { clientTick = 7 };
        // Without inputs the text is the head and its "^". The binary form still has a header of
        // 12 bytes and 30 bytes for each of the four empty slots.
        Assert.Equal("7^", Text(fresh));
        Assert.Equal(12 + 4 * 30, fresh.ToBytes().Length);

        var frame = new ServerFrame(37) { clientTick = 37 };
        Fill(frame, 0, 37, FixedVector2.FromRaw(1L << 31, -(1L << 32)));
        Fill(frame, 2, 37, FixedVector2.FromRaw(5, 6));
        // Slot 3 is empty: no "^" follows the last written input, which a reader would drop whole.
        Assert.Equal("37^0*37*2147483648|-4294967296|1|-1^2*37*5|6|1|-1", Text(frame));

        var back = new ServerFrame(37);
        // The inputs are stamped 37 in a frame of tick 37. Reading the frame's own text keeps
        // them, whereas the broadcast reader would skip parts that are not older than the frame.
        back.FromString(Text(frame));
        Assert.True(frame.Equals(back));
        Assert.Equal(Slots(frame), Slots(back));
        Assert.False(frame.Equals(new ServerFrame(37) { clientTick = 36 }));

        var dump = new StringBuilder();
        frame.DumpFrame(dump);
        // The dump names both ticks on its first line in place of the "37^" head, then lists the
        // same parts.
        Assert.Equal("tick:37 clientTick:37\n0*37*2147483648|-4294967296|1|-1^2*37*5|6|1|-1", dump.ToString());
    }

    [Fact]
    public void Binary_form_round_trips_every_slot()
    {
        var frame = new ServerFrame(9) { clientTick = 8 };
        Fill(frame, 1, 8, FixedVector2.FromRaw(-7, 9));
        // The count is 4 although one slot is filled, so players keep their index without it being
        // searched for.
        var back = BaseFormater.FromBytes<ServerFrame>(frame.ToBytes());
        Assert.Equal((9, 8, 4), (back.tick, back.clientTick, back.allInputs.Count));
        Assert.Equal(Slots(frame), Slots(back));
    }

    /// <summary>
    /// Stores the input at the index of its player, as the frame expects, with the touch flag set;
    /// that flag is the 1 in the expected texts.
    /// </summary>
    private static void Fill(ServerFrame frame, int player, int tick, FixedVector2 direction)
    {
        frame.allInputs[player] = new PlayerInput_Msg(tick, player, new PlayerInput { moveDir = direction, isTouchDown = true });
    }

    private static string Text(ServerFrame frame)
    {
        var sb = new StringBuilder();
        frame.AppendString(sb);
        return sb.ToString();
    }
}
