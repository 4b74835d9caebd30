/*
 * Throws bent messages at the service and at the client and checks that both still work
 * afterwards. Requests and Broadcasts hold valid samples, one set for each direction; Mutate picks
 * a sample and damages it, or returns noise. Single messages are not checked, because some stay
 * valid after the change: a test fails if an exception escapes or if the good message at its end
 * is not handled.
 */
using Engine.Core;
using Engine.Net.Battle;

namespace BattleService.Tests;

// Random and mutated messages at both readers, under a fixed seed so a failure replays.
public sealed class FuzzTests
{
    private const int Messages = 100_000;

    /// <summary>
    /// Must stay above Requests: static fields are initialized from top to bottom, and the samples
    /// there are serialized at once with this player in them. SampleRoom is a property and does not
    /// depend on the order.
    /// </summary>
    private static readonly PlayerInfo Player = new("p", 1, "profile", [new MatchAttribute("1", 2)]);

    private static RoomInfo SampleRoom => new("r", "room", "Battle", "100001", 2, false, "0", true,
        [new RoomPlayer("100001", "a", "0", false, 0, true), new RoomPlayer("100002", "b", "1", true, 0, true)]);

    private static byte[] Message(BattleMessageKind kind, int requestId, Action<BattleWireWriter>? body = null) =>
        FakeConnection.Request(kind, requestId, body);

    private static readonly byte[][] Requests =
    [
        Message(BattleMessageKind.MatchPlayers, 1, w => new MatchPlayersRequest("duo", Player).Write(w)),
        Message(BattleMessageKind.MatchRoom, 2, w => new RoomRequest(2, false, "", "Battle", "", Player).Write(w)),
        Message(BattleMessageKind.CreateRoom, 3, w => new RoomRequest(2, false, "n", "Battle", "0", Player).Write(w)),
        Message(BattleMessageKind.CancelPlayerMatch, 4, w => w.Write(2)),
        Message(BattleMessageKind.LeaveRoom, 5),
        Message(BattleMessageKind.DismissRoom, 6),
        Message(BattleMessageKind.StartFrameSync, 7),
        Message(BattleMessageKind.StopFrameSync, 8),
        Message(BattleMessageKind.SendFrame, 9, w => w.Write("1^0,0")),
        Message(BattleMessageKind.SendToClients, 10, w => new SendToClientsRequest("hi", ReceiveType.Recipients, ["100001"]).Write(w)),
        Message(BattleMessageKind.Login, -1, w => new LoginRequest("test-game", "device-fuzz", new string('0', 64), true, 3).Write(w)),
    ];

    private static readonly byte[][] Broadcasts =
    [
        Message(BattleMessageKind.Challenge, 0, w => w.Write("abc")),
        Message(BattleMessageKind.Answer, 3, w => BattleAnswer.Ok("id", SampleRoom).Write(w)),
        Message(BattleMessageKind.Answer, -1, w => BattleAnswer.Error(1003, "no").Write(w)),
        Message(BattleMessageKind.Frame, 0, w => new FrameBroadcast(4, [new FrameItem("100001", "t")]).Write(w)),
        Message(BattleMessageKind.ClientMessage, 0, w => new ClientMessage("100001", "x").Write(w)),
        Message(BattleMessageKind.ServerMessage, 0, w => w.Write("data")),
        Message(BattleMessageKind.MemberJoined, 0, w => new MemberNotice("100002", SampleRoom).Write(w)),
        Message(BattleMessageKind.MemberLeft, 0, w => new MemberNotice("100002", SampleRoom).Write(w)),
        Message(BattleMessageKind.RoomChanged, 0, w => SampleRoom.Write(w)),
        Message(BattleMessageKind.NetworkState, 0, w => new NetworkStateNotice("100002", false).Write(w)),
        Message(BattleMessageKind.FrameSyncStarted, 0),
        Message(BattleMessageKind.FrameSyncStopped, 0),
        Message(BattleMessageKind.MatchResult, 0, w => new MatchNotice(0, "", SampleRoom).Write(w)),
        Message(BattleMessageKind.CancelMatch, 0, w => new MatchNotice(0, "", null).Write(w)),
    ];

    /// <summary>
    /// Values at the limits of byte, 16-bit and 32-bit numbers, written over lengths, counts and
    /// ids to provoke overflow or huge sizes.
    /// </summary>
    private static readonly int[] Edges = [0, -1, 1, 2, 255, 65535, 65536, int.MaxValue, int.MinValue];

    /// <summary>A valid message bent one way, or random bytes.</summary>
    private static byte[] Mutate(Random random, byte[][] valid)
    {
        // One message in eight is pure noise of 0 to 79 bytes.
        if (random.Next(8) == 0)
        {
            var noise = new byte[random.Next(0, 80)];
            random.NextBytes(noise);
            return noise;
        }
        // The samples are shared by all iterations, so the damage is done to a clone.
        var bytes = (byte[])valid[random.Next(valid.Length)].Clone();
        switch (random.Next(5))
        {
            // Overwrites one to three bytes. A new byte may equal the old one, so the message can
            // come out unchanged.
            case 0:
                for (var i = random.Next(1, 4); i > 0 && bytes.Length > 0; i--)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                break;
            case 1:
                // The new length is below the old one and may be 0, which gives an empty message.
                Array.Resize(ref bytes, random.Next(bytes.Length));
                break;
            case 2:
                var tail = new byte[random.Next(1, 40)];
                random.NextBytes(tail);
                bytes = [.. bytes, .. tail];
                break;
            // Puts an edge value over four neighbouring bytes at any offset. In a 10-byte message
            // the offset runs from 0 to 6, so the four bytes always fit.
            case 3 when bytes.Length >= 4:
                BitConverter.TryWriteBytes(bytes.AsSpan(random.Next(bytes.Length - 3), 4), Edges[random.Next(Edges.Length)]);
                break;
            // Replaces the kind and keeps the rest, so a body meets the reader of another kind. A
            // message too short for the edge value ends up here too.
            default:
                bytes[0] = (byte)random.Next(256);
                break;
        }
        return bytes;
    }

    [Fact]
    public void The_service_answers_every_bent_message_without_a_crash_and_serves_on()
    {
        var clock = new ManualClock();
        var server = new BattleServer(TestServers.Settings(50, TestServers.Code("duo", 2, 1)), clock, _ => { });
        var random = new Random(20261231);
        var links = Enumerable.Range(0, 4).Select(i => FakeConnection.LoggedIn(server, $"device-fuzz-{i}")).ToArray();
        var stranger = new FakeConnection();
        server.OnConnected(stranger);
        for (var i = 0; i < Messages; i++)
        {
            // Slots 0 to 3 are the logged-in links and slot 4 is the stranger, so about one
            // message in five arrives from a link that was never sent through LoggedIn.
            var slot = random.Next(links.Length + 1);
            if (slot == links.Length)
            {
                // Ten refusals in a row drop a link, which happens often here. Dropped links are
                // replaced so that the messages keep reaching a live one.
                if (stranger.WasDropped)
                    server.OnConnected(stranger = new FakeConnection());
                server.Receive(stranger, Mutate(random, Requests));
                continue;
            }
            if (links[slot].WasDropped)
                links[slot] = FakeConnection.LoggedIn(server, $"device-fuzz-{slot}");
            server.Receive(links[slot], Mutate(random, Requests));
            if (i % 100 == 0)
            {
                // Moves the clock by one 50 ms frame period, so rooms and matches opened by
                // messages that stayed valid also get their timed work. The step is skipped when
                // the stranger had the turn.
                clock.Advance(0.05);
                server.RunDue();
            }
        }

        var fresh = FakeConnection.LoggedIn(server, "device-after-fuzz");
        server.Receive(fresh, Message(BattleMessageKind.CreateRoom, 1, w => new RoomRequest(2, false, "n", "Battle", "", Player).Write(w)));
        Assert.True(fresh.LastAnswer().IsOk);
        Assert.Equal(2, fresh.LastAnswer().Room!.MaxPlayers);
    }

    [Fact]
    public void The_client_drops_every_bent_message_without_a_crash()
    {
        var client = new BattleClient();
        var room = new BattleRoom();
        // Counts the events raised. A damaged broadcast can still be readable and raise one, so
        // the total after the loop is not known in advance.
        var raised = 0;
        room.Frame += _ => raised++;
        room.MemberJoined += _ => raised++;
        room.FrameSyncStarted += () => raised++;
        client.MatchResult += _ => raised++;
        client.Register(room);
        var random = new Random(20261231);
        for (var i = 0; i < Messages; i++)
            client.OnMessage(Mutate(random, Broadcasts));

        // It still reads a good frame after all that.
        var before = raised;
        // The good frame is measured against the count taken just before it. Its id is the largest
        // a long can hold, so no damaged frame can have carried a higher one.
        client.OnMessage(Message(BattleMessageKind.Frame, 0, w => new FrameBroadcast(long.MaxValue, []).Write(w)));
        Assert.Equal(before + 1, raised);
    }
}
