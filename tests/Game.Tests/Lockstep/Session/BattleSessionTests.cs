/*
 * Exercises BattleSession against a SessionServer run by the test: initialisation, matching, room
 * messages, frame sync and the action queue itself. Network callbacks wait in a session's queue
 * until RunActions is called. Pump calls it repeatedly until a condition holds, while WaitQueued
 * lets callbacks pile up unrun, so that a test can check the order in which a single call runs
 * them. Started hands out a session that is already initialised, with its events and log lines
 * being recorded.
 */
using Engine.Core;
using Engine.Net.Battle;
using Game.Lockstep.Session;
using Game.Tests.Core;
using Tests.Shared.Battle;

namespace Game.Tests.Lockstep.Session;

// Sessions without a scene: the test is the main thread and runs each session's queue itself.
public sealed class BattleSessionTests : IDisposable
{
    private readonly SessionServer _server = new();
    /// <summary>
    /// Sessions are added before Init runs, so one whose test fails halfway is still disposed,
    /// ahead of the server.
    /// </summary>
    private readonly List<BattleSession> _sessions = [];

    public void Dispose()
    {
        foreach (var session in _sessions)
            session.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The two lists stay live: handlers keep adding to them whenever the session's queue runs.
    /// </summary>
    private sealed record Seen(BattleSession Session, List<string> Events, List<string> Lines);

    /// <summary>
    /// Subscribes before Init so that no early event is missed, and returns only once the session
    /// reports that it is initialised.
    /// </summary>
    private Seen Started(string identity)
    {
        var lines = new List<string>();
        var session = new BattleSession(_server.Settings, identity, lines.Add);
        _sessions.Add(session);
        var seen = new Seen(session, [], lines);
        session.OnStartMatchEvent += a => seen.Events.Add($"start match {a.Code}");
        // A failed match has no room, so the entry is then "match " without a number.
        session.OnMatchEvent += n => seen.Events.Add($"match {n.Room?.PlayerCount}");
        session.OnFrameUpdateEvent += f => seen.Events.Add($"frame {f.Id}");
        session.OnStartFrameSyncEvent += () => seen.Events.Add("sync started");
        session.OnStopFrameSyncEvent += () => seen.Events.Add("sync stopped");
        session.OnRecvFromClientEvent += m => seen.Events.Add($"message {m.SenderId} {m.Text}");
        var initialised = false;
        session.Initialised += () => initialised = true;
        session.Init();
        Pump(() => initialised, $"{identity} initialised", session);
        return seen;
    }

    // Runs the sessions' queues, as frames would, until the condition holds; bounded in time.
    private static void Pump(Func<bool> done, string what, params BattleSession[] sessions)
    {
        var deadline = DateTime.UtcNow + BattleProbe.Patience;
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"no {what}");
            foreach (var session in sessions)
                session.RunActions();
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Only reads the count and runs nothing, which keeps the callbacks in the queue in the order
    /// they arrived.
    /// </summary>
    private static void WaitQueued(BattleSession session, int count, string what)
    {
        var deadline = DateTime.UtcNow + BattleProbe.Patience;
        while (session.QueuedActions < count)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"no {what}: {session.QueuedActions} queued");
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void Two_sessions_match_and_callbacks_arriving_together_run_in_arrival_order_on_the_main_thread()
    {
        var owner = Started("device-owner-1");
        var member = Started("device-member-1");
        Assert.Contains("开始初始化,Iddevice-owner-1\r\n", owner.Lines);
        Assert.Contains("初始化成功 \r\n", owner.Lines);
        owner.Session.PlayerMatchType = PlayerMatchType.V11;
        member.Session.PlayerMatchType = PlayerMatchType.V11;

        owner.Session.Btn_MatchPlayer();
        // Waiting for the owner's answer before the member asks puts the owner first in line,
        // which the check of RoomOwnerId below depends on.
        Pump(() => owner.Events.Contains("start match 0"), "the owner's matchmaking answer", owner.Session);
        member.Session.Btn_MatchPlayer();
        Pump(() => owner.Events.Contains("match 2") && member.Events.Contains("match 2"), "the match", owner.Session, member.Session);
        // The entry "start match 0" begins with another word and is not counted, so this finds
        // exactly one match event.
        Assert.Single(member.Events, e => e.StartsWith("match", StringComparison.Ordinal));
        Assert.Contains("player匹配中...\r\n", owner.Lines);
        Assert.Contains("onMatch匹配成功\r\n", member.Lines);
        Assert.Contains($"ID:{owner.Session.LocalPlayerId} IsRobot:False team:0\r\n", member.Lines);
        Assert.Equal(owner.Session.LocalPlayerId, member.Session.RoomOwnerId);
        Assert.Matches("^玩家[0-9]+$", member.Session.Room!.Players[1].Name);

        // The owner's seed goes before its start request; the member's queue then holds the message,
        // the start broadcast and the first frame, and one drain runs them in that order.
        owner.Session.SendToClientMsg("seed", ReceiveType.All, [owner.Session.LocalPlayerId, member.Session.LocalPlayerId]);
        owner.Session.SendStartFrameSync();
        // The server makes a frame only after the start broadcast has reached the member, so frame
        // 1 can't overtake it.
        WaitQueued(member.Session, 2, "the member's message and start broadcast");
        _server.NextFrame();
        WaitQueued(member.Session, 3, "the member's first frame");
        // Five are two answers, to the message and to the start request, the two broadcasts, which
        // the owner receives as well, and the frame.
        WaitQueued(owner.Session, 5, "the owner's answers, broadcasts and first frame");
        member.Session.RunActions();
        owner.Session.RunActions();
        var id = owner.Session.LocalPlayerId;
        // Skips the matchmaking answer and the match, which were recorded earlier.
        Assert.Equal([$"message {id} seed", "sync started", "frame 1"], member.Events.Skip(2));
        // The answer raises the start event as well as the broadcast.
        Assert.Equal(2, owner.Events.Count(e => e == "sync started"));
        Assert.Equal("frame 1", owner.Events[^1]);
        Assert.Contains("开始帧同步", owner.Lines);
        Assert.Contains("收到开始帧同步！\r\n", member.Lines);
        Assert.Contains("收到信息:seed\r\n", member.Lines);
        Assert.True(member.Session.IsFrameSyncStarted);

        _server.NextFrame();
        Pump(() => member.Events.Contains("frame 2"), "frame 2", member.Session);
        member.Session.Btn_StopStep();
        // The broadcast's event and the line for the answer come separately, so both are awaited,
        // in whichever order they arrive.
        Pump(() => member.Events.Contains("sync stopped") && member.Lines.Contains("结束帧同步成功!\r\n"), "the stop", member.Session);
    }

    [Fact]
    public void Requests_made_before_the_login_completes_get_their_broadcasts()
    {
        var lines = new List<string>();
        var session = new BattleSession(_server.Settings, "device-eager", lines.Add);
        _sessions.Add(session);
        var started = 0;
        session.OnStartFrameSyncEvent += () => started++;
        session.Init();
        // Init has only begun the login and no queue has run yet, so these two requests have to be
        // kept until the session is ready.
        session.Btn_CreateRoom();
        session.SendStartFrameSync();
        // One start comes from the answer and one from the broadcast; a lost broadcast would leave
        // the count at 1 until the wait times out.
        Pump(() => started == 2, "the answer's and the broadcast's start events", session);
        // Comparing the whole list fixes the order too: room and sync lines come only after the
        // successful initialisation.
        Assert.Equal(["开始初始化,Iddevice-eager\r\n", "初始化成功 \r\n", "创建房间成功", "开始帧同步", "收到开始帧同步！\r\n"], lines);
        Assert.True(session.IsFrameSyncStarted);
        Assert.Equal(session.LocalPlayerId, session.RoomOwnerId);
    }

    /// <summary>
    /// A room with one of two players logs success but raises no event, since the match can't start
    /// yet. An error has no room at all and is still raised, so that a listener learns of the
    /// failure.
    /// </summary>
    public static TheoryData<string, MatchNotice, bool, string> Matches => new()
    {
        { "not full", new MatchNotice(0, "", Room(2, 1)), false, "onMatch匹配成功\r\n" },
        { "full", new MatchNotice(0, "", Room(2, 2)), true, "onMatch匹配成功\r\n" },
        { "failed", new MatchNotice(7, "no players", null), true, "onMatch匹配失败\r\n" },
    };

    /// <summary>
    /// Player 0 is the owner, and teams alternate by index: players 0 and 1 are in teams "0" and
    /// "1".
    /// </summary>
    private static RoomInfo Room(int max, int players) => new("r1", "", "Battle", "p0", max, false, "", false,
        Enumerable.Range(0, players).Select(i => new RoomPlayer($"p{i}", $"n{i}", (i % 2).ToString(System.Globalization.CultureInfo.InvariantCulture), false, 0, true)).ToArray());

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_match_result_starts_the_match_only_for_a_full_room_or_an_error(string name, MatchNotice notice, bool raised, string line)
    {
        // Builds a separate identity for each row, such as device-not-full-x.
        var seen = Started("device-" + name.Replace(' ', '-') + "-x");
        var events = new List<MatchNotice>();
        seen.Session.OnMatchEvent += events.Add;
        // Called directly instead of through the server, so the event and the lines are there as
        // soon as it returns.
        seen.Session.OnMatch(notice);
        Assert.Equal(raised, events.Count == 1);
        // A line for each player follows the result line, so the result is counted from the end:
        // third from last with two players, the very last without a room.
        Assert.Equal(line, seen.Lines[^(1 + (notice.Room?.PlayerCount ?? 0))]);
    }

    [Fact]
    public void A_throwing_action_is_logged_once_the_queue_empties_and_actions_queued_meanwhile_run_next_frame()
    {
        using var log = new LogRecorder();
        // The queue needs no Init, so no connection is made here.
        var session = new BattleSession(_server.Settings, "device-queue", _ => { });
        _sessions.Add(session);
        var ran = new List<string>();
        session.AddAction(() => ran.Add("first"));
        // Must not keep the third action from running.
        session.AddAction(() => throw new InvalidOperationException("broken callback"));
        session.AddAction(() =>
        {
            ran.Add("third");
            // Added while the queue is being run, so it waits for the next call; an action that
            // keeps queuing itself therefore can't hold up a frame forever.
            session.AddAction(() => ran.Add("queued meanwhile"));
        });

        session.RunActions();
        Assert.Equal(["first", "third"], ran);
        session.RunActions();
        // A further call finds nothing left: no action is run twice, and the exception is not
        // logged again.
        session.RunActions();
        Assert.Equal(["first", "third", "queued meanwhile"], ran);
        Assert.Single(log.Lines, l => l.Text.Contains("broken callback"));
        Assert.Equal(0, session.QueuedActions);
    }

    [Fact]
    public void Bad_settings_fail_the_initialisation_without_sending_anything()
    {
        var lines = new List<string>();
        var settings = _server.Settings;
        settings.secretKey = "not-a-key";
        var session = new BattleSession(settings, "device-bad", lines.Add);
        _sessions.Add(session);
        session.Init();
        // One call without waiting is enough, so the failure has to be known by the time Init
        // returns rather than after an answer from the server.
        session.RunActions();
        Assert.Equal("初始化失败\r\n", lines[^1]);
        Assert.Null(session.Room);
        Assert.DoesNotContain(lines, l => l.Contains(BattleProbe.Secret, StringComparison.Ordinal));
    }
}
