/*
 * Pins down the player's input record in the forms it takes: frame text, message bytes, snapshot
 * bytes, hash and dump. Round trips write a record in one form, read it back and compare by value,
 * so they lean on the equality that the last test checks. Other tests cover the rule for when an
 * input has to be sent and how a failed parse behaves. Directions are mostly given as raw
 * fixed-point numbers, where 2^32 means 1, so that expected bytes and digits can be read straight
 * from the arguments.
 */
using System.Globalization;
using System.Text;
using FixedMath;
using Game.Battle;
using Game.Lockstep;
using Game.Tests.Lockstep;

namespace Game.Tests.Battle;

public class PlayerInputTests
{
    private static PlayerInput Input(long rawX, long rawY, bool held, int skill = -1) =>
        new() { moveDir = FixedVector2.FromRaw(rawX, rawY), isTouchDown = held, skillId = skill };

    private static string Text(PlayerInput input)
    {
        var text = new StringBuilder();
        input.AppendString(text);
        return text.ToString();
    }

    [Fact]
    public void New_record_is_still_and_without_skill_in_every_form()
    {
        var input = new PlayerInput();
        Assert.Equal(FixedVector2.Zero, input.moveDir);
        Assert.False(input.isTouchDown);
        Assert.Equal(-1, input.skillId);
        Assert.Equal("0|0|0|-1", Text(input));
        // The 21 bytes are two 8-byte direction parts, one byte for the flag and a 4-byte skill,
        // whose -1 shows as four FF bytes.
        Assert.Equal("00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 FF FF FF FF", Bytes.Hex(input.ToBytes()));
    }

    [Fact]
    public void Text_form_carries_raw_values_in_invariant_digits()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A culture whose minus sign is not '-' must not leak into the frame text.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE") { NumberFormat = { NegativeSign = "\u2212" } };
            // Half is 2^31 = 2147483648 in raw form, and -1 is -2^32 = -4294967296, so the second
            // number brings a minus sign into the text.
            var input = new PlayerInput { moveDir = new FixedVector2(FixedPoint.Half, -1), isTouchDown = true };
            Assert.Equal("2147483648|-4294967296|1|-1", Text(input));

            var parsed = new PlayerInput();
            Assert.True(parsed.FromString("2147483648|-4294967296|1|-1"));
            Assert.Equal(input, parsed);
            Assert.Equal(-FixedPoint.One, parsed.moveDir.Y);
        }
        finally
        {
            // The culture belongs to the running thread and would affect later tests if it were
            // not put back.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Well_formed_text_sets_every_field()
    {
        var input = new PlayerInput();
        Assert.True(input.FromString("5|6|1|2"));
        Assert.Equal(Input(5, 6, true, 2), input);

        // The word true is accepted as a field but does not mean held. The flag was set by the
        // parse before, so this also shows that a successful parse overwrites it.
        Assert.True(input.FromString("5|6|true|2"));
        Assert.False(input.isTouchDown);
    }

    /// <summary>
    /// The rows cover too few and too many fields, empty fields, letters, a fraction, a leading
    /// space, a direction beyond 64 bits and a skill beyond 32 bits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5|6|1")]
    [InlineData("5|6|1|")]
    [InlineData("5|6||2")]
    [InlineData("|6|1|2")]
    [InlineData("5|6|1|2|3")]
    [InlineData("x|6|1|2")]
    [InlineData("5|6|1|2.5")]
    [InlineData("5| 6|1|2")]
    [InlineData("99999999999999999999|6|1|2")]
    [InlineData("5|6|1|99999999999")]
    public void Bad_text_leaves_the_record_unchanged(string text)
    {
        // Starting from values that differ from the defaults reveals a partial write as well as a
        // reset.
        var input = Input(11, 12, true, 3);
        Assert.False(input.FromString(text));
        Assert.Equal(Input(11, 12, true, 3), input);
    }

    [Fact]
    public void Failed_parse_keeps_nothing_from_an_earlier_one()
    {
        Assert.True(new PlayerInput().FromString("7|8|1|9"));
        var next = new PlayerInput();
        // The first three fields are valid and the last is empty, so a parser that assigned fields
        // as it went would leave 1 and 2 behind.
        Assert.False(next.FromString("1|2|0|"));
        Assert.Equal(new PlayerInput(), next);
    }

    [Fact]
    public void Snapshot_body_puts_the_held_flag_first_unlike_the_message_body()
    {
        var input = Input(1, 2, true, 3);
        var snapshot = new Serializer();
        input.WriteBackup(snapshot);
        // Both layouts are 21 bytes long and little-endian; they differ in where the flag stands,
        // so bytes of one form must not be read as the other.
        Assert.Equal("01 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00", Bytes.Hex(snapshot.CopyData()));
        Assert.Equal("01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 01 03 00 00 00", Bytes.Hex(input.ToBytes()));

        var restored = new PlayerInput();
        restored.ReadBackup(new Deserializer(snapshot.CopyData()));
        Assert.Equal(input, restored);
        Assert.Equal(input, BaseFormater.FromBytes<PlayerInput>(input.ToBytes()));
    }

    /// <summary>
    /// A still input without a skill is sent when the held flag differs from the previous one, and
    /// is skipped while the flag stays the same, held or not. A direction or a skill is sent even
    /// with the flag unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, -1, true, true)]
    [InlineData(0, 0, false, -1, false, false)]
    [InlineData(0, 0, true, -1, true, false)]
    [InlineData(0, 0, true, -1, false, true)]
    [InlineData(1, 0, false, -1, false, true)]
    [InlineData(0, -1, true, -1, true, true)]
    [InlineData(0, 0, false, 4, false, true)]
    public void Only_a_direction_a_skill_or_a_change_of_the_held_flag_is_sent(
        long rawX, long rawY, bool held, int skill, bool previousHeld, bool expected)
    {
        var previous = new PlayerInput { isTouchDown = previousHeld };
        Assert.Equal(expected, Input(rawX, rawY, held, skill).IsNeedSend(previous));
    }

    [Fact]
    public void Hash_weights_flag_direction_and_skill_by_three_running_primes()
    {
        static int P(int index) => PrimeTool.GetPrimer(index);
        var input = Input(1, 2, true, 5);
        var index = 10;
        var hash = input.GetHash(ref index);
        Assert.Equal(13, index);
        // Three primes are used up, starting at the given index, for flag, direction and skill in
        // that order. Inside the direction, the raw parts 1 and 2 themselves pick the primes P(1)
        // and P(2).
        Assert.Equal(unchecked(P(10) + (P(1) + 17 * P(2)) * P(11) + 5 * P(12) + 1), hash);

        var still = 0;
        // With P(0) = 2, P(1) = 3 and P(2) = 5, the default record gives 0 + 36 * 3 - 5 + 1 = 104.
        Assert.Equal(unchecked(0 * 2 + (2 + 17 * 2) * 3 + -1 * 5 + 1), new PlayerInput().GetHash(ref still));
    }

    [Fact]
    public void Dump_lists_flag_direction_and_skill_under_the_prefix()
    {
        var text = new StringBuilder();
        new PlayerInput { moveDir = new FixedVector2(FixedPoint.Half, -2), skillId = 7 }.DumpStr(text, "\t", 3);
        Assert.Equal("\tisTouchDown:False\n\tmoveDir:{0.5, -2}\n\tskillId:7\n", text.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Equality_compares_all_fields_and_clone_is_equal_but_separate()
    {
        var input = Input(1, 2, true, 3);
        var clone = input.Clone();
        Assert.NotSame(input, clone);
        Assert.True(input.Equals(clone));
        Assert.True(input.Equals((object)clone));
        Assert.False(input.Equals(Input(1, 2, false, 3)));
        Assert.False(input.Equals(Input(1, 3, true, 3)));
        Assert.False(input.Equals(Input(1, 2, true, 4)));
        Assert.False(input.Equals((PlayerInput?)null));
        // Text that spells out the same values is still not equal to the record.
        Assert.False(input.Equals("1|2|1|3"));
        Assert.Equal(input.GetHashCode(), clone.GetHashCode());
    }
}
