/*
 * Feeds 100,000 inputs per test to three readers: the broadcast item parser of ServerFrame, the
 * world's handler of member messages and RecordHelper.Decode. Inputs are random or small edits of
 * valid samples, because edited samples get deeper into a parser than noise does. Each test seeds
 * its own Random, so a failing input comes again on the next run. An escaping exception fails the
 * test; only RecordException counts as a refusal.
 */
using System.Text;
using BattleRun;
using Game.Lockstep;
using Game.Lockstep.Frames;
using Game.Lockstep.Keepers;

namespace Game.Tests.Lockstep;

// What the world reads from outside: broadcast items of other clients, member messages and record
// files. Random and mutated inputs from a fixed seed may be refused but never crash or hang.
public sealed class WorldReaderFuzzTests : IDisposable
{
    private const int Inputs = 100_000;
    /// <summary>
    /// Digits and the separators of the item samples, with a few strays, so random text often
    /// resembles an item.
    /// </summary>
    private const string Alphabet = "0123456789^*|-x ";

    private readonly WorldStage _stage = new();

    /// <summary>
    /// Logging is switched off for the whole process, so refused inputs don't flood the log;
    /// Dispose must switch it on again.
    /// </summary>
    public WorldReaderFuzzTests() => Engine.Core.Log.Enabled = false;

    public void Dispose()
    {
        Engine.Core.Log.Enabled = true;
        _stage.Dispose();
    }

    private static string RandomText(Random random)
    {
        var text = new StringBuilder();
        // The upper bound is exclusive: 0 to 39 characters, so empty texts are tried too.
        for (var n = random.Next(0, 40); n > 0; n--)
            text.Append(Alphabet[random.Next(Alphabet.Length)]);
        return text.ToString();
    }

    [Fact]
    public void Broadcast_items_never_crash_and_fill_only_slots_of_their_senders()
    {
        var random = new Random(32);
        string[] ids = ["a", "b", "c", "d"];
        var senders = new InputSenders(ids, [false, true, false, false], 0);
        string[] samples = ["12^1*11*4294967296|0|1|-1", "9^0*8*1|2|0|-1^2*8*5|6|1|3", "7^", "3*2*1|1|1|1"];
        for (var i = 0; i < Inputs; i++)
        {
            var items = new BroadcastItem[random.Next(0, 4)];
            for (var j = 0; j < items.Length; j++)
            {
                var text = random.Next(2) == 0 ? RandomText(random) : ReaderFuzzTests.MutateText(random, samples[random.Next(samples.Length)]);
                items[j] = new BroadcastItem(ids[random.Next(ids.Length)], text);
            }
            var frame = new ServerFrame(random.Next(0, 20));
            frame.DeserializeBattleServiceItems(items, null, senders);
            // A negative player index marks a slot that nobody filled. A filled one must hold a
            // tick before the frame's own, so frame 0 may fill none.
            foreach (var slot in frame.allInputs.Where(s => s.playerIndex >= 0))
            {
                Assert.InRange(slot.playerIndex, 0, 3);
                Assert.InRange(slot.clientTick, 0, frame.tick - 1);
            }
        }
    }

    [Fact]
    public void Member_messages_never_crash_the_match_start()
    {
        var random = new Random(33);
        // One world takes all the messages, so a message also meets whatever state the earlier
        // ones left.
        var world = _stage.Live();
        world.OnMatchEvent(0, WorldStage.Room());
        var valid = NetSync_Msg.ReadySyncText(123);
        const string json = "{}[]\":,01SyncMsgmsgJsonrandomSeed\\ -e.9";
        for (var i = 0; i < Inputs; i++)
        {
            var text = new StringBuilder(valid);
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                // The position may equal the length, where nothing can be removed; a character is
                // then appended.
                var at = random.Next(text.Length + 1);
                if (random.Next(2) == 0 && at < text.Length)
                    text.Remove(at, 1);
                else
                    text.Insert(at, json[random.Next(json.Length)]);
            }
            // "a" is a player of the room and "zz" is not, so known and unknown senders are both
            // tried.
            world.OnRecvFromClientEvent(random.Next(2) == 0 ? "a" : "zz", text.ToString());
        }
    }

    [Fact]
    public void Records_are_read_whole_or_refused()
    {
        var random = new Random(34);
        var sample = ScriptedRecord.Make(4).ToBytes();
        for (var i = 0; i < Inputs; i++)
        {
            // About a quarter of the inputs are pure noise of up to 63 bytes; the rest are
            // mutations of a short valid record.
            var bytes = random.Next(4) == 0 ? RandomBytes(random) : ReaderFuzzTests.Mutate(random, sample);
            try
            {
                RecordHelper.Decode(bytes, "fuzz");
            }
            catch (RecordException)
            {
            }
        }
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(0, 64)];
        random.NextBytes(bytes);
        return bytes;
    }
}
