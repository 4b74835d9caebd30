/*
 * Feeds the battle service requests that are malformed, out of order or wrongly signed, and checks
 * the code and wording of its refusals. Most tests call BattleServer.Receive directly on a
 * FakeConnection, so the answer can be read as soon as the call returns; the last one sends its
 * bytes over the loopback network through a RawPeer. Nine refusals in a row leave a link up, the
 * tenth drops it, and a request that succeeds starts the count again.
 */
using Engine.Core;
using Engine.Net.Battle;
using Tests.Shared.Battle;

namespace BattleService.Tests;

public sealed class BadInputTests
{
    private static BattleServer NewServer() =>
        new(TestServers.Settings(50, TestServers.Code("duo", 2, 2)), new ManualClock(), _ => { });

    /// <summary>
    /// A row holds a label, the raw bytes, the expected code and a fragment the error text must
    /// contain. The last three rows are well formed and fail on the player's state or an unknown
    /// name; the others break the format. For example, the truncated header carries 2 of the 4
    /// bytes of its request id, and the truncated text announces a length of 50 with nothing behind
    /// it.
    /// </summary>
    public static TheoryData<string, byte[], int, string> Malformed => new()
    {
        { "empty", [], BattleCodes.BadMessage, "ends inside a byte" },
        { "truncated header", [(byte)BattleMessageKind.SendFrame, 1, 0], BattleCodes.BadMessage, "ends inside a 32-bit number" },
        { "truncated text", FakeConnection.Request(BattleMessageKind.SendFrame, 3, w => w.Write(50)), BattleCodes.BadMessage, "ends inside a text" },
        { "text over its cap", FakeConnection.Request(BattleMessageKind.SendFrame, 4, w => w.Write(new string('x', 5000))), BattleCodes.BadMessage, "more than the 4096 allowed" },
        { "over the message cap", new byte[BattleProtocol.MaxMessageBytes + 1], BattleCodes.BadMessage, "more than the 16384 allowed" },
        { "unknown kind", FakeConnection.Request((BattleMessageKind)200, 5), BattleCodes.BadMessage, "unknown message kind 200" },
        { "a broadcast kind", FakeConnection.Request(BattleMessageKind.Frame, 6), BattleCodes.BadMessage, "Frame is not a request" },
        { "trailing bytes", FakeConnection.Request(BattleMessageKind.LeaveRoom, 7, w => w.Write(1)), BattleCodes.BadMessage, "bytes follow the end" },
        { "bad flag", FakeConnection.Request(BattleMessageKind.CreateRoom, 8, w => { w.Write(2); w.Write((byte)7); }), BattleCodes.BadMessage, "a flag holds 7" },
        { "unknown receive type", FakeConnection.Request(BattleMessageKind.SendToClients, 9, w => { w.Write("x"); w.Write(9); w.WriteCount(0); }), BattleCodes.BadMessage, "receive type 9" },
        { "frame for a room not joined", FakeConnection.Request(BattleMessageKind.SendFrame, 10, w => w.Write("1^")), BattleCodes.NotInRoom, "not in a room" },
        { "dismiss without a room", FakeConnection.Request(BattleMessageKind.DismissRoom, 11), BattleCodes.NotInRoom, "not in a room" },
        { "unknown match code", FakeConnection.Request(BattleMessageKind.MatchPlayers, 12, w => new MatchPlayersRequest("nope", new PlayerInfo("x")).Write(w)), BattleCodes.UnknownMatchCode, "'nope'" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Bad_message_after_login_gets_an_error_naming_the_problem(string name, byte[] message, int code, string problem)
    {
        var server = NewServer();
        var link = FakeConnection.LoggedIn(server, "device-" + name);
        server.Receive(link, message);
        var answer = link.LastAnswer();
        Assert.Equal(code, answer.Code);
        Assert.Contains(problem, answer.Message);
        // A single refusal must not cost the player the link.
        Assert.False(link.WasDropped);
    }

    [Fact]
    public void Requests_before_login_are_refused_and_repeated_bad_input_drops_the_link()
    {
        var server = NewServer();
        var link = new FakeConnection();
        server.OnConnected(link);
        // Nine refusals stay one short of the limit, so the link must still be up after the loop.
        for (var i = 1; i <= 9; i++)
        {
            server.Receive(link, FakeConnection.Request(BattleMessageKind.StartFrameSync, i));
            Assert.Equal(BattleCodes.NotLoggedIn, link.LastAnswer().Code);
            Assert.Contains("StartFrameSync before login", link.LastAnswer().Message);
        }
        Assert.False(link.WasDropped);
        // Three bytes are too short for a header. This malformed message is the tenth refusal in a
        // row, which shows that it shares one count with the nine requests refused for coming
        // before login.
        server.Receive(link, [1, 2, 3]);
        Assert.True(link.WasDropped);
    }

    [Fact]
    public void A_good_request_resets_the_count_of_refusals()
    {
        var server = NewServer();
        var link = FakeConnection.LoggedIn(server, "device-reset");
        // Three rounds of nine make 27 refusals, but never ten in a row. Without the reset, the
        // first bad message of the second round would be the tenth and drop the link.
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 9; i++)
                server.Receive(link, [0xff]);
            server.Receive(link, FakeConnection.Request(BattleMessageKind.CreateRoom, 100 + 2 * round,
                w => new RoomRequest(2, false, "r", "Battle", "", new PlayerInfo("p")).Write(w)));
            Assert.True(link.LastAnswer().IsOk);
            // Leaving takes the player out of the room before the next round creates another. The
            // request ids run from 100 to 105 without a repeat.
            server.Receive(link, FakeConnection.Request(BattleMessageKind.LeaveRoom, 101 + 2 * round));
        }
        Assert.False(link.WasDropped);
    }

    [Fact]
    public void Wrong_proof_or_game_is_refused_and_the_secret_never_appears_in_the_log()
    {
        var log = new List<string>();
        var server = new BattleServer(TestServers.Settings(), new ManualClock(), log.Add);
        // The first pair has the right game and a wrong secret, the second the right secret and a
        // wrong game. The proof is computed over the game name being sent, so the second case is
        // refused for its game and not for a mismatched proof.
        foreach (var (game, secret) in new[] { (BattleProbe.GameId, "ffffffffffffffffffffffffffffffffffffffff"), ("other-game", BattleProbe.Secret) })
        {
            var link = new FakeConnection();
            server.OnConnected(link);
            var challenge = link.Last().Body.ReadString(BattleProtocol.MaxNameBytes);
            var writer = BattleProtocol.Begin(BattleMessageKind.Login, -1);
            new LoginRequest(game, "device-x", BattleSecret.Proof(secret, challenge, game, "device-x"), false, -1).Write(writer);
            server.Receive(link, writer.ToArray());
            Assert.Equal(BattleCodes.LoginRefused, link.LastAnswer().Code);
            Assert.Null(link.Player);
        }
        // A successful login is added so that the log check below covers the accepted path as well
        // as the refused ones.
        FakeConnection.LoggedIn(server, "device-ok");
        Assert.DoesNotContain(log, line => line.Contains(BattleProbe.Secret));
    }

    [Fact]
    public void Garbage_over_the_network_before_login_is_answered_and_the_service_serves_on()
    {
        using var server = TestServers.Start(TestServers.Settings());
        using (var raw = new RawPeer(server.EndPoint))
        {
            raw.Send([42, 1, 2]);
            raw.Send(FakeConnection.Request(BattleMessageKind.SendFrame, 7, w => w.Write("1^")));
            Assert.Contains("ends inside", raw.WaitAnswer(1).Message);
            var second = raw.WaitAnswer(2);
            Assert.Equal(BattleCodes.NotLoggedIn, second.Code);
            // Two refusals have already been answered, so these ten take the run past the limit of
            // ten with some to spare.
            for (var i = 0; i < 10; i++)
                raw.Send([0]);
            raw.Wait(() => raw.IsDisconnected, "the dropped link");
        }
        using var probe = new BattleProbe(server.Address(), "device-after");
        Assert.Equal(BattleCodes.Ok, probe.InitCode);
    }
}
