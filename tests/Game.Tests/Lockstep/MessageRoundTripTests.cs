/*
 * Writes messages with random contents and reads them back in the three forms they travel in:
 * single bodies, lists inside a Serializer, and input text. The contents come from RandomMessages
 * with a fixed seed per test, so a failing case returns on the next run. Most comparisons use the
 * bytes written again after reading, because a null text comes back as an empty one and the
 * objects may differ there.
 */
using System.Text;
using Game.Battle;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class MessageRoundTripTests
{
    private const int Cases = 5000;

    /// <summary>
    /// FromBytes needs its type at compile time, so the runtime type is mapped by hand. Whatever is
    /// not listed is read as MatchInfo_Msg; a new kind in RandomMessages.Any needs its own arm.
    /// </summary>
    private static BaseFormater ReadAs(BaseFormater written, byte[] bytes) => written switch
    {
        PlayerInput => BaseFormater.FromBytes<PlayerInput>(bytes),
        PlayerInput_Msg => BaseFormater.FromBytes<PlayerInput_Msg>(bytes),
        PlayerMatchInfo_Msg => BaseFormater.FromBytes<PlayerMatchInfo_Msg>(bytes),
        _ => BaseFormater.FromBytes<MatchInfo_Msg>(bytes),
    };

    [Fact]
    public void Random_messages_read_back_to_the_same_bytes_and_log_text()
    {
        var random = new RandomMessages(1701);
        for (var i = 0; i < Cases; i++)
        {
            var message = random.Any();
            var bytes = message.ToBytes();
            var read = ReadAs(message, bytes);
            // This holds for null texts too, since null and empty are written as the same bytes.
            Assert.Equal(bytes, read.ToBytes());
            // A missing text comes back empty; apart from that the log text is the same.
            Assert.Equal(message.ToString().Replace("null", "\"\""), read.ToString().Replace("null", "\"\""));
        }
    }

    [Fact]
    public void Missing_texts_come_back_empty()
    {
        var seat = BaseFormater.FromBytes<PlayerMatchInfo_Msg>(new PlayerMatchInfo_Msg { id = null }.ToBytes());
        Assert.Equal(string.Empty, seat.id);
        var roster = BaseFormater.FromBytes<MatchInfo_Msg>(new MatchInfo_Msg { localPlayerId = null }.ToBytes());
        Assert.Equal(string.Empty, roster.localPlayerId);
    }

    [Fact]
    public void Random_message_lists_read_back_with_gaps_in_place_and_empty_as_none()
    {
        var random = new RandomMessages(99);
        for (var i = 0; i < 500; i++)
        {
            var list = Enumerable.Range(0, random.Random.Next(6))
                .Select(_ => random.Random.Next(3) == 0 ? null : random.InputMessage()).ToList();
            var writer = new Serializer();
            writer.Write(list);
            // The same entries are written twice, as list and as array. The second read only works
            // if the first consumed exactly its own bytes, and IsEnd confirms it for both.
            writer.Write(list.ToArray());

            var reader = new Deserializer();
            reader.SetSource(writer);
            var asList = reader.ReadList<PlayerInput_Msg>();
            reader.ReadArray(out PlayerInput_Msg?[]? asArray);
            Assert.True(reader.IsEnd);
            // An empty collection comes back as null, so it cannot go through the comparison
            // below.
            if (list.Count == 0)
            {
                Assert.Null(asList);
                Assert.Null(asArray);
                continue;
            }
            // A gap becomes null on both sides, so position and content are checked together.
            Assert.Equal(list.Select(m => m?.ToBytes()), asList!.Select(m => m?.ToBytes()));
            Assert.Equal(list.Select(m => m?.ToBytes()), asArray!.Select(m => m?.ToBytes()));
        }
    }

    [Fact]
    public void Random_input_texts_parse_back_to_equal_messages()
    {
        var random = new RandomMessages(4242);
        for (var i = 0; i < Cases; i++)
        {
            var message = random.InputMessage();
            // The text form holds a one-digit index, and the generator can also produce -1, which
            // the parser refuses.
            message.playerIndex = random.Random.Next(4);
            var text = new StringBuilder();
            message.AppendString(text);

            var parsed = new PlayerInput_Msg();
            Assert.True(parsed.FromString(text.ToString()), text.ToString());
            Assert.Equal((message.playerIndex, message.clientTick), (parsed.playerIndex, parsed.clientTick));
            // A missing input leaves nothing after the second star and is read back as a default
            // input, not as null.
            Assert.Equal(message.input ?? new PlayerInput(), parsed.input);
        }
    }
}
