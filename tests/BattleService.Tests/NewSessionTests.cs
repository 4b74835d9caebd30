/*
 * Checks what the service does with the seat and the matchmaking entry of a player whose device
 * logs in again as a new session. Both tests log in twice as device-x on separate FakeConnections
 * and compare what each link was sent. Time moves through RunFrames alone, so the number of frames
 * is exact.
 */
using Engine.Core;
using Engine.Net.Battle;

namespace BattleService.Tests;

// A client that ends without leaving (its last requests lost with it) and a new client of the same
// device logging in afresh: the old link either already lost or still up and taken over.
public sealed class NewSessionTests
{
    private static readonly PlayerInfo Player = new("p");

    private static byte[] Match(int requestId, string code) =>
        FakeConnection.Request(BattleMessageKind.MatchPlayers, requestId, w => new MatchPlayersRequest(code, Player).Write(w));

    /// <summary>
    /// Decodes the whole list of sent messages again on each call, so the readers are new and start
    /// at the body. ReadHeader stands first in the tuple because it sets the kind that the second
    /// element uses.
    /// </summary>
    private static List<FrameBroadcast> FramesSent(FakeConnection link) =>
        [.. link.Sent.Select(m => (Body: BattleProtocol.ReadHeader(m, out var kind, out _), Kind: kind))
            .Where(m => m.Kind == BattleMessageKind.Frame).Select(m => FrameBroadcast.Read(m.Body))];

    /// <summary>
    /// Gives the room of the latest match result, or null if the link never got one.
    /// </summary>
    private static RoomInfo? MatchedRoom(FakeConnection link) =>
        link.Sent.Select(m => (Body: BattleProtocol.ReadHeader(m, out var kind, out _), Kind: kind))
            .Where(m => m.Kind == BattleMessageKind.MatchResult).Select(m => MatchNotice.Read(m.Body).Room).LastOrDefault();

    /// <summary>
    /// One step is one frame period of the 50 ms settings, so three steps give the frames 1, 2 and
    /// 3 once frame sync runs.
    /// </summary>
    private static void RunFrames(BattleServer server, ManualClock clock, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(0.05);
            server.RunDue();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_session_gets_no_frames_of_the_seat_the_old_one_never_left_and_matches_at_once(bool oldLinkLost)
    {
        var clock = new ManualClock();
        var log = new List<string>();
        var server = new BattleServer(TestServers.Settings(50, TestServers.Code("solo", seats: 2, humans: 1, fillWaitMs: 0)), clock, log.Add);
        var old = FakeConnection.LoggedIn(server, "device-x");
        // With one human needed and no fill wait, the match result is sent while the request is
        // being handled, without RunDue.
        server.Receive(old, Match(1, "solo"));
        var oldRoom = MatchedRoom(old)!;
        server.Receive(old, FakeConnection.Request(BattleMessageKind.StartFrameSync, 2));
        RunFrames(server, clock, 3);
        Assert.Equal([1L, 2, 3], FramesSent(old).Select(f => f.Id));
        // In the other case the old link is still up, and the new login itself has to take over
        // from it.
        if (oldLinkLost)
            server.OnConnectionLost(old, "closed by the client");

        var fresh = FakeConnection.LoggedIn(server, "device-x");
        // The login answer must not hand the old room to the new session.
        Assert.Null(fresh.LastAnswer().Room);
        RunFrames(server, clock, 3);
        Assert.Empty(FramesSent(fresh));
        Assert.Contains(log, l => l.Contains($"Room {oldRoom.Id} ended: its last human left"));

        server.Receive(fresh, Match(1, "solo"));
        var room = MatchedRoom(fresh);
        Assert.NotNull(room);
        Assert.NotEqual(oldRoom.Id, room.Id);
        server.Receive(fresh, FakeConnection.Request(BattleMessageKind.StartFrameSync, 2));
        RunFrames(server, clock, 2);
        // Frame ids start again at 1 in the new room.
        Assert.Equal(1L, FramesSent(fresh)[0].Id);
    }

    [Fact]
    public void A_new_session_is_not_left_waiting_in_the_old_sessions_matchmaking()
    {
        var server = new BattleServer(TestServers.Settings(50, TestServers.Code("duo", seats: 2, humans: 2)), new ManualClock(), _ => { });
        var old = FakeConnection.LoggedIn(server, "device-x");
        server.Receive(old, Match(1, "duo"));
        Assert.True(old.LastAnswer().IsOk);

        var fresh = FakeConnection.LoggedIn(server, "device-x");
        // If the old entry were still queued, this request could be paired with it, and the player
        // would face himself before device-y arrives.
        server.Receive(fresh, Match(1, "duo"));
        Assert.True(fresh.LastAnswer().IsOk);
        var other = FakeConnection.LoggedIn(server, "device-y");
        server.Receive(other, Match(1, "duo"));
        var room = MatchedRoom(fresh)!;
        Assert.Equal(room.ToString(), MatchedRoom(other)!.ToString());
        Assert.Equal(2, room.Players.Select(p => p.Id).Distinct().Count());
        // The clock never moves in this test, so the second seat has to be taken by a human.
        Assert.DoesNotContain(room.Players, p => p.IsRobot);
        Assert.Null(MatchedRoom(old));
    }
}
