/*
 * Runs real clients, wrapped in BattleProbe, against a service started on the network, and covers
 * message order, reconnecting, request time-outs, filling a room and leaving it. Where a link has
 * to lose packets, lag or go dead, the probe connects through a UdpRelay instead of straight to
 * the service. Probes record what they receive, and the tests wait for an answer, notice or number
 * of frames before they check it.
 */
using Engine.Core;
using Engine.Net.Battle;
using Tests.Shared.Battle;
using static Tests.Shared.Battle.BattleProbe;

namespace BattleService.Tests;

public sealed class RelayTests
{
    /// <summary>
    /// Puts two probes into one room. The first request is answered before the second is sent, so
    /// the first player is already waiting when the second asks. Each probe's Room is then given
    /// the room from its own match notice.
    /// </summary>
    private static void Match(BattleProbe first, BattleProbe second, string code)
    {
        first.Client.MatchPlayers(code, new PlayerInfo("first"), first.Answer("match"));
        first.WaitAnswer("match");
        second.Client.MatchPlayers(code, new PlayerInfo("second"), null);
        first.Room.Update(first.WaitFor<MatchNotice>().Room);
        second.Room.Update(second.WaitFor<MatchNotice>().Room);
    }

    [Fact]
    public void Owner_message_sent_before_its_start_request_reaches_every_member_first_through_a_lossy_relay()
    {
        using var server = TestServers.Start(TestServers.Settings(50, TestServers.Code("duo", 2, 2)));
        using var relay = new UdpRelay(server.EndPoint, lossRate: 0.05, latencyMs: 100);
        using var owner = new BattleProbe(relay.Address, "device-owner");
        using var member = new BattleProbe(relay.Address, "device-member");
        Match(owner, member, "duo");

        // The start request follows without waiting for an answer, so the order has to survive the
        // loss and delay of the relay.
        owner.Client.SendToClients("{\"SyncMsg\":1}", ReceiveType.All, [owner.Id, member.Id], null);
        owner.Client.StartFrameSync(null);
        foreach (var probe in new[] { owner, member })
        {
            probe.WaitFrames(3);
            var events = probe.Events;
            var message = events.FindIndex(e => e is ClientMessage m && m.SenderId == owner.Id);
            var start = events.FindIndex(e => e is SyncStarted);
            var firstFrame = events.FindIndex(e => e is FrameBroadcast);
            // FindIndex gives -1 for a missing event. Checking the message for 0 or more and then
            // the rising order therefore proves that all three events are there.
            Assert.True(message >= 0 && message < start && start < firstFrame, string.Join(" | ", events));
            Assert.Equal([1L, 2, 3], probe.All<FrameBroadcast>().Take(3).Select(f => f.Id));
        }
    }

    [Fact]
    public void A_client_cut_off_mid_match_reconnects_under_its_id_and_gets_every_missed_frame()
    {
        using var server = TestServers.Start(TestServers.Settings(50, TestServers.Code("duo", 2, 2)));
        using var relay = new UdpRelay(server.EndPoint);
        // Short times let the cut client notice the loss and try again within about half a second.
        var quick = new BattleConnectionSettings { DisconnectTimeoutMs = 500, ReconnectIntervalMs = 500 };
        // The steady probe bypasses the relay, so cutting the relay hits the other one alone.
        using var steady = new BattleProbe(server.Address(), "device-steady");
        using var cut = new BattleProbe(relay.Address, "device-cut", quick);
        Match(steady, cut, "duo");
        var id = cut.Id;
        steady.Client.StartFrameSync(null);
        cut.WaitFrames(5);

        relay.IsCut = true;
        steady.WaitFor<NetworkStateNotice>(n => !n.IsOnline, "the cut member going offline");
        // Lets at least ten frames pass during the cut. If steady had 12 frames when the member
        // went offline, it waits for 22, and the cut client must later reach 27: the missed frames
        // and five more.
        var missedUpTo = steady.WaitFrames(steady.All<FrameBroadcast>().Count + 10).Count;
        relay.IsCut = false;
        steady.WaitFor<NetworkStateNotice>(n => n.IsOnline, "the cut member coming back");

        var frames = cut.WaitFrames(missedUpTo + 5);
        Assert.Equal(id, cut.Id);
        // The ids must be 1, 2, 3 and so on up to the count, which rules out a gap, a repeat or a
        // wrong order across the reconnect.
        Assert.Equal(Enumerable.Range(1, frames.Count).Select(i => (long)i), frames.Select(f => f.Id));
        Assert.True(cut.Client.IsReady);
    }

    [Fact]
    public void An_unanswered_request_fails_with_a_code_after_the_time_out()
    {
        using var server = TestServers.Start(TestServers.Settings());
        using var relay = new UdpRelay(server.EndPoint);
        // The 400 ms limit for a request lies far below the 5000 ms for the link, so the request
        // fails by its own time-out before the connection is given up.
        var settings = new BattleConnectionSettings { ResendIntervalMs = 100, ResendTimeoutMs = 400, DisconnectTimeoutMs = 5000 };
        using var probe = new BattleProbe(relay.Address, "device-lonely", settings);
        relay.IsCut = true;
        probe.Client.CreateRoom(new RoomRequest(2, false, "r", "Battle", "", new PlayerInfo("p")), probe.Answer("create"));
        var answer = probe.WaitAnswer("create");
        Assert.Equal(BattleCodes.TimedOut, answer.Code);
        Assert.Contains("CreateRoom unanswered after 400 ms", answer.Message);
    }

    [Fact]
    public void Four_seats_with_two_humans_fill_with_two_computer_players_after_the_wait_in_balanced_teams()
    {
        var clock = new ManualClock();
        using var server = TestServers.Start(TestServers.Settings(50, TestServers.Code("quad", seats: 4, humans: 2, fillWaitMs: 3000)), clock);
        using var a = new BattleProbe(server.Address(), "device-a");
        using var b = new BattleProbe(server.Address(), "device-b");
        a.Client.MatchPlayers("quad", new PlayerInfo("A"), a.Answer("match"));
        b.Client.MatchPlayers("quad", new PlayerInfo("B"), b.Answer("match"));
        // Both requests must be answered before the clock moves, so that both players are waiting
        // from time zero.
        a.WaitAnswer("match");
        b.WaitAnswer("match");
        clock.Advance(2.9);
        // The service runs on its own while the clock is set by hand. The real pause gives it time
        // to act on 2.9 s; without it the check below could pass before the service had looked.
        Thread.Sleep(50);
        Assert.Empty(a.All<MatchNotice>());
        // Brings the clock to 3.1 s, just past the 3000 ms wait.
        clock.Advance(0.2);
        var room = a.WaitFor<MatchNotice>().Room!;
        Assert.Equal(room.ToString(), b.WaitFor<MatchNotice>().Room!.ToString());
        Assert.Equal(4, room.PlayerCount);
        Assert.Equal([false, false, true, true], room.Players.Select(p => p.IsRobot));
        Assert.Equal(4, room.Players.Select(p => p.Id).Distinct().Count());
        Assert.Equal(2, room.Players.Count(p => p.TeamId == "0"));
        Assert.Equal(2, room.Players.Count(p => p.TeamId == "1"));
        // Two players per team would also hold with both humans on one side, so they are checked
        // to be opponents.
        Assert.NotEqual(room.Players[0].TeamId, room.Players[1].TeamId);
        // The room must be announced once, not again for each seat filled.
        Assert.Single(a.All<MatchNotice>());
    }

    [Fact]
    public void Leaving_hands_ownership_on_and_the_last_human_leaving_ends_the_room()
    {
        var log = new List<string>();
        using var server = TestServers.Start(TestServers.Settings(50, TestServers.Code("duo", 2, 2)), new ManualClock(), log);
        using var a = new BattleProbe(server.Address(), "device-a");
        using var b = new BattleProbe(server.Address(), "device-b");
        Match(a, b, "duo");
        a.Client.LeaveRoom(a.Answer("leave"));
        Assert.True(a.WaitAnswer("leave").IsOk);
        var left = b.WaitFor<Left>().Notice;
        Assert.Equal(a.Id, left.PlayerId);
        Assert.Equal(b.Id, left.Room.OwnerId);
        // The client's own copy of the room must follow the change of owner, not just the notice.
        Assert.Equal(b.Id, b.Client.Room!.OwnerId);
        Assert.Null(a.Client.Room);
        b.Client.LeaveRoom(b.Answer("leave"));
        b.WaitAnswer("leave");
        // A frame sent after leaving must be refused with a code and not be relayed.
        b.Client.SendFrame("1^", b.Answer("late frame"));
        Assert.Equal(BattleCodes.NotInRoom, b.WaitAnswer("late frame").Code);
        // The running service writes to the same list, so it is locked while being searched.
        lock (log)
            Assert.Contains(log, l => l.Contains("ended: its last human left"));
    }
}
