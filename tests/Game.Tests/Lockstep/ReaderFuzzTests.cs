/*
 * Throws damaged messages and plain noise at the byte and text readers. Mutate and MutateText make
 * one to three edits to valid data, so that many inputs get past the first fields before they go
 * wrong. ReadAll picks a binary reader, which may succeed or throw EndOfStreamException; the text
 * parsers must return false and leave their target as it was. Seeds are constants, so a failing
 * input can be reproduced.
 */
using System.Text;
using Game.Battle;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

// Readers of outside input: frames and records from other clients and files, texts from the battle
// service. Broken data may fail only with the reader's end-of-data error and must never hang.
public class ReaderFuzzTests
{
    private const int Inputs = 100_000;

    /// <summary>
    /// Edits a copy, so the caller's array stays whole. One edit overwrites a byte, cuts off the
    /// tail, inserts a byte or removes one.
    /// </summary>
    internal static byte[] Mutate(Random random, byte[] bytes)
    {
        var mutated = new List<byte>(bytes);
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // Position 0 is used for an empty list, where inserting still works. The guards below
            // send the overwrite and the cut to the default branch, which then does nothing.
            var at = mutated.Count == 0 ? 0 : random.Next(mutated.Count);
            switch (random.Next(4))
            {
                case 0 when mutated.Count > 0:
                    mutated[at] = (byte)random.Next(256);
                    break;
                case 1 when mutated.Count > 0:
                    mutated.RemoveRange(at, mutated.Count - at);
                    break;
                case 2:
                    // Half of the inserted bytes are 0xFF. As the top byte of a little-endian
                    // length it makes the length negative, a value plain random bytes would hit
                    // less often.
                    mutated.Insert(at, random.Next(2) == 0 ? (byte)0xFF : (byte)random.Next(256));
                    break;
                default:
                    if (mutated.Count > 0)
                    {
                        mutated.RemoveAt(at);
                    }
                    break;
            }
        }
        return mutated.ToArray();
    }

    internal static string MutateText(Random random, string text)
    {
        // Mostly characters of the input text form, so that edits often yield something nearly
        // valid. The space, the point, the letters and the zero character do not belong to it.
        const string alphabet = "0123456789|*-+ .e\0x";
        var chars = new StringBuilder(text);
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            var at = chars.Length == 0 ? 0 : random.Next(chars.Length);
            var c = alphabet[random.Next(alphabet.Length)];
            switch (random.Next(3))
            {
                case 0 when chars.Length > 0:
                    chars[at] = c;
                    break;
                case 1 when chars.Length > 0:
                    chars.Remove(at, 1);
                    break;
                // An empty text also lands here, whatever was drawn, so it grows by one character.
                default:
                    chars.Insert(at, c);
                    break;
            }
        }
        return chars.ToString();
    }

    /// <summary>
    /// Each call reads with a fresh Deserializer, and what was read is thrown away: only the way
    /// the call ends matters.
    /// </summary>
    private static void ReadAll(byte[] bytes, int kind)
    {
        var reader = new Deserializer(bytes);
        switch (kind)
        {
            case 0:
                new PlayerInput().Deserialize(reader);
                break;
            case 1:
                new PlayerInput_Msg().Deserialize(reader);
                break;
            case 2:
                new PlayerMatchInfo_Msg().Deserialize(reader);
                break;
            case 3:
                new MatchInfo_Msg().Deserialize(reader);
                break;
            case 4:
                reader.ReadList<PlayerInput_Msg>();
                break;
            default:
                // The four reads share one reader, each starting where the one before stopped. The
                // first that runs out of data ends the chain.
                reader.ReadArray(out string[] _);
                reader.ReadBytes();
                reader.ReadArray(out long[] _);
                reader.TryReadStringArray(out _);
                break;
        }
    }

    [Fact]
    public void Binary_readers_fail_cleanly_on_random_and_mutated_bytes()
    {
        var random = new RandomMessages(20261231);
        var failures = 0;
        for (var i = 0; i < Inputs; i++)
        {
            byte[] bytes;
            // A quarter of the inputs is pure noise of up to 39 bytes. Of the rest, odd rounds
            // damage a list of up to two input messages and even rounds a single message of random
            // kind.
            if (i % 4 == 0)
            {
                bytes = new byte[random.Random.Next(40)];
                random.Random.NextBytes(bytes);
            }
            else
            {
                var writer = new Serializer();
                writer.Write(Enumerable.Range(0, random.Random.Next(3)).Select(_ => (PlayerInput_Msg?)random.InputMessage()).ToList());
                bytes = Mutate(random.Random, i % 2 == 0 ? random.Any().ToBytes() : writer.CopyData());
            }
            // Only the end-of-data error is caught. Another exception, such as one from a negative
            // length, escapes and fails the test.
            try
            {
                // The reader is chosen by the round, not by what was written, so it often meets
                // bytes of a different type.
                ReadAll(bytes, i % 6);
            }
            catch (EndOfStreamException)
            {
                failures++;
            }
        }
        // At least one failure and one success are required; otherwise the loop would have
        // exercised only one outcome.
        Assert.InRange(failures, 1, Inputs - 1);
    }

    [Fact]
    public void Input_text_parser_never_throws_and_changes_nothing_on_failure()
    {
        var random = new RandomMessages(7);
        var accepted = 0;
        for (var i = 0; i < Inputs; i++)
        {
            var text = new StringBuilder();
            random.Input().AppendString(text);
            var candidate = i % 5 == 0 ? RandomText(random.Random) : MutateText(random.Random, text.ToString());

            // The value 77 marks the target. If a refused text had changed a field, the comparison
            // in the else branch would show it.
            var input = new PlayerInput { skillId = 77 };
            if (input.FromString(candidate))
            {
                accepted++;
                // An accepted text is not compared itself; its values must survive being written
                // and parsed once more.
                var again = new StringBuilder();
                input.AppendString(again);
                var reparsed = new PlayerInput();
                Assert.True(reparsed.FromString(again.ToString()));
                Assert.Equal(input, reparsed);
            }
            else
            {
                Assert.Equal(new PlayerInput { skillId = 77 }, input);
            }
        }
        Assert.InRange(accepted, 1, Inputs - 1);
    }

    [Fact]
    public void Frame_text_part_parser_never_throws_and_changes_nothing_on_failure()
    {
        var random = new RandomMessages(8);
        var accepted = 0;
        for (var i = 0; i < Inputs; i++)
        {
            var text = new StringBuilder();
            var source = random.InputMessage();
            // Limits the index to one digit, so the text is valid before it is mutated.
            source.playerIndex = random.Random.Next(4);
            source.AppendString(text);
            var candidate = i % 5 == 0 ? RandomText(random.Random) : MutateText(random.Random, text.ToString());

            // The object is kept to compare identity. Success must bring a new input, and failure
            // must leave this very one in place, so a parser that filled the old object would be
            // caught.
            var kept = new PlayerInput();
            var message = new PlayerInput_Msg(11, 2, kept);
            if (message.FromString(candidate))
            {
                accepted++;
                Assert.InRange(message.playerIndex, 0, 9);
                Assert.NotSame(kept, message.input);
            }
            else
            {
                Assert.Equal((2, 11), (message.playerIndex, message.clientTick));
                Assert.Same(kept, message.input);
            }
        }
        Assert.InRange(accepted, 1, Inputs - 1);
    }

    [Fact]
    public void Room_message_reader_never_throws_on_mutated_texts()
    {
        var random = new Random(9);
        const string alphabet = "{}[]\":,\\0123456789eE.-+ ntrufalsSyncMsgjo";
        for (var i = 0; i < 20_000; i++)
        {
            var chars = new StringBuilder(NetSync_Msg.ReadySyncText(random.Next()));
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                // No guard for an empty text is needed: three edits at most cannot use up a
                // message of this length.
                var at = random.Next(chars.Length);
                if (random.Next(2) == 0)
                {
                    chars[at] = alphabet[random.Next(alphabet.Length)];
                }
                else
                {
                    chars.Remove(at, 1);
                }
            }
            // Both answers are allowed, since an edit may only change a digit of the seed. What
            // counts is that nothing is thrown and that true comes with a message.
            if (NetSync_Msg.TryReadReadySync(chars.ToString(), out var ready))
            {
                Assert.NotNull(ready);
            }
        }
    }

    private static string RandomText(Random random)
    {
        var chars = new char[random.Next(24)];
        for (var i = 0; i < chars.Length; i++)
        {
            // About a third of the characters come from the 13 that make up the text form. The
            // others span all 65536 UTF-16 code units, unpaired surrogates included.
            chars[i] = random.Next(3) == 0 ? "|*-0123456789"[random.Next(13)] : (char)random.Next(0x20000 >> 1);
        }
        return new string(chars);
    }
}
