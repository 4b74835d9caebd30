/*
 * Runs network clients against an in-process battle server and checks matching, messages, frame
 * sync, refusals and a second room on one connection. Each test drives the server with a
 * ManualClock, sends requests whose answers are recorded under a label, and waits for the answer
 * or event before the next step. That waiting is what fixes the order: an input must be
 * acknowledged before the clock moves, or it could miss the frame the test expects it in.
 */
using Engine.Core;
using Engine.Net.Battle;
using Tests.Shared.Battle;
using static Tests.Shared.Battle.BattleProbe;

namespace BattleService.Tests;

public sealed class TwoClientTests
{
    // Frames come only when the test moves the service's clock, so ids and contents are exact.
    private static void NextFrame(ManualClock clock) => clock.Advance(0.05);

    [Fact]
    public void Two_clients_match_message_and_receive_equal_frames_with_real_senders()
    {
        var clock = new ManualClock();
        // Both seats are for humans, so the match is complete as soon as the second probe asks.
        using var server = TestServers.Start(TestServers.Settings(50, TestServers.Code("duo", seats: 2, humans: 2)), clock);
        using var a = new BattleProbe(server.Address(), "device-aaaa");
        using var b = new BattleProbe(server.Address(), "device-bbbb");
        Assert.Equal(BattleCodes.Ok, a.InitCode);
        Assert.Equal(BattleCodes.Ok, b.InitCode);
        Assert.NotEqual(a.Id, b.Id);
        Assert.NotEqual("device-aaaa", a.Id);

        // A's answer is awaited before B asks, so A is first in the queue. The later checks on the
        // owner and on the player order A, B rest on this.
        a.Client.MatchPlayers("duo", new PlayerInfo("A"), a.Answer("match"));
        Assert.True(a.WaitAnswer("match").IsOk);
        b.Client.MatchPlayers("duo", new PlayerInfo("B"), b.Answer("match"));
        var resultA = a.WaitFor<MatchNotice>().Room!;
        var resultB = b.WaitFor<MatchNotice>().Room!;
        Assert.Equal(resultA.Id, resultB.Id);
        Assert.Equal(a.Id, resultA.OwnerId);
        Assert.Equal(resultA.OwnerId, resultB.OwnerId);
        Assert.Equal([a.Id, b.Id], resultA.Players.Select(p => p.Id));
        // The test itself copies the matched room into each probe's Room before it sends room
        // requests, as the room loop in the last test does after CreateRoom.
        a.Room.Update(resultA);
        b.Room.Update(resultB);

        a.Client.SendToClients("hello", ReceiveType.All, null, a.Answer("say"));
        // ReceiveType.All includes the sender, so A gets its own message back, with its id as the
        // sender.
        Assert.Equal(new ClientMessage(a.Id, "hello"), a.WaitFor<ClientMessage>());
        Assert.Equal(new ClientMessage(a.Id, "hello"), b.WaitFor<ClientMessage>());

        a.Client.StartFrameSync(a.Answer("start"));
        a.WaitFor<SyncStarted>();
        b.WaitFor<SyncStarted>();
        // The events are read after A has seen SyncStarted, so the broadcast is already in the
        // list when the positions are compared.
        var events = a.Events;
        Assert.True(events.FindIndex(e => e is Answered { Operation: "start" }) < events.FindIndex(e => e is SyncStarted),
            "the start answer comes before the start broadcast");
        Assert.True(a.Client.Room!.IsFrameSyncStarted);

        // Both inputs are acknowledged, A's before B's, while the clock stands still. They
        // therefore share frame 1, in that order.
        a.Client.SendFrame("1^a", a.Answer("frame a"));
        a.WaitAnswer("frame a");
        b.Client.SendFrame("1^b", b.Answer("frame b"));
        b.WaitAnswer("frame b");
        NextFrame(clock);
        a.WaitFrames(1);
        // No input is sent before these two steps, yet frames 2 and 3 still arrive; the check on
        // framesA[1] shows that a frame without input is delivered empty.
        NextFrame(clock);
        NextFrame(clock);
        var framesA = a.WaitFrames(3);
        var framesB = b.WaitFrames(3);
        Assert.Equal([1L, 2, 3], framesA.Select(f => f.Id));
        Assert.Equal(framesA.Select(f => f.ToString()), framesB.Select(f => f.ToString()));
        Assert.Equal([new FrameItem(a.Id, "1^a"), new FrameItem(b.Id, "1^b")], framesA[0].Items);
        Assert.Empty(framesA[1].Items);

        b.Client.StopFrameSync(b.Answer("stop"));
        a.WaitFor<SyncStopped>();
        // This step falls while sync is stopped and must yield no frame. The next frame after the
        // restart is therefore 4, not 5: within one room the numbering goes on across a stop.
        NextFrame(clock);
        b.Client.StartFrameSync(b.Answer("start again"));
        // The first start is still among A's events, so the wait is for a count of two.
        a.WaitUntil(e => e.OfType<SyncStarted>().Count() == 2, "second start");
        NextFrame(clock);
        Assert.Equal([1L, 2, 3, 4], a.WaitFrames(4).Select(f => f.Id));
        Assert.Equal([1L, 2, 3, 4], b.WaitFrames(4).Select(f => f.Id));
    }

    [Fact]
    public void Refused_requests_get_error_answers_and_reach_no_one()
    {
        var clock = new ManualClock();
        using var server = TestServers.Start(TestServers.Settings(50, TestServers.Code("duo", seats: 2, humans: 2)), clock);
        using var owner = new BattleProbe(server.Address(), "device-owner");
        using var member = new BattleProbe(server.Address(), "device-member");
        using var outsider = new BattleProbe(server.Address(), "device-outsider");
        owner.Client.MatchPlayers("duo", new PlayerInfo("O"), owner.Answer("match"));
        owner.WaitAnswer("match");
        // No answer is recorded for this request; the match notices that both players then receive
        // show that it was accepted.
        member.Client.MatchPlayers("duo", new PlayerInfo("M"), null);
        owner.WaitFor<MatchNotice>();
        member.WaitFor<MatchNotice>();
        owner.Client.StartFrameSync(owner.Answer("start"));
        member.WaitFor<SyncStarted>();

        // The outsider is connected but was never matched, so its requests fail with NotInRoom.
        // The member is in the room but does not own it, so its dismissal fails with NotRoomOwner
        // instead.
        outsider.Client.SendFrame("1^forged", outsider.Answer("frame"));
        outsider.Client.SendToClients("psst", ReceiveType.All, null, outsider.Answer("say"));
        member.Client.DismissRoom(member.Answer("dismiss"));
        Assert.Equal(BattleCodes.NotInRoom, outsider.WaitAnswer("frame").Code);
        Assert.Equal(BattleCodes.NotInRoom, outsider.WaitAnswer("say").Code);
        var dismiss = member.WaitAnswer("dismiss");
        Assert.Equal(BattleCodes.NotRoomOwner, dismiss.Code);
        Assert.Contains("owner", dismiss.Message);

        // This input is sent after the refusals have been answered and before the clock moves. Had
        // the forged input been accepted, it would stand beside this one in frame 1, so a single
        // item proves it was dropped.
        member.Client.SendFrame("1^real", member.Answer("real"));
        member.WaitAnswer("real");
        clock.Advance(0.05);
        var frame = owner.WaitFrames(1)[0];
        Assert.Equal([new FrameItem(member.Id, "1^real")], frame.Items);
        Assert.Empty(owner.All<ClientMessage>());
        Assert.Empty(member.All<ClientMessage>());
    }

    [Fact]
    public void A_new_room_after_the_last_one_ended_delivers_its_frames_from_id_1_again()
    {
        var clock = new ManualClock();
        // No match codes are configured, because these rooms come from CreateRoom and not from
        // matching.
        using var server = TestServers.Start(TestServers.Settings(50), clock);
        using var probe = new BattleProbe(server.Address(), "device-rooms");
        for (var round = 1; round <= 2; round++)
        {
            // Labels carry the round number, so an answer from round 1 cannot pass for one from
            // round 2.
            probe.Client.CreateRoom(new RoomRequest(2, false, "r", "Battle", "", new PlayerInfo("p")), probe.Answer($"create {round}"));
            probe.Room.Update(probe.WaitAnswer($"create {round}").Room);
            probe.Client.StartFrameSync(probe.Answer($"start {round}"));
            probe.WaitUntil(e => e.OfType<SyncStarted>().Count() == round, $"start {round}");
            NextFrame(clock);
            NextFrame(clock);
            // Events of both rooms pile up in one list, so the waits count totals: two frames
            // after round 1, four after round 2.
            probe.WaitUntil(e => e.OfType<FrameBroadcast>().Count() == 2 * round, $"frames of room {round}");
            probe.Client.DismissRoom(probe.Answer($"dismiss {round}"));
            // The dismissal must be answered before the loop creates the next room, so that the
            // old room has ended by then.
            Assert.True(probe.WaitAnswer($"dismiss {round}").IsOk);
        }
        Assert.Equal([1L, 2, 1, 2], probe.All<FrameBroadcast>().Select(f => f.Id));
    }
}
