/*
 * Drives a battle client from a test thread and turns its callbacks into one list that tests can
 * wait on. The constructor subscribes to the room and the client, then blocks until Init answers
 * or Patience runs out. Callbacks go through Record, which appends under the lock on _events and
 * wakes the waiters; WaitUntil and the helpers built on it re-examine the list after each wake.
 * Recorded events are not removed, so a wait can be met by something that arrived before it began.
 */
using Engine.Core;
using Engine.Net.Battle;

namespace Tests.Shared.Battle;

/// <summary>A real battle client whose answers and broadcasts are recorded in arrival order, with bounded waits.</summary>
public sealed class BattleProbe : IDisposable
{
    public const string GameId = "test-game";
    public const string Secret = "00112233445566778899aabbccddeeff01234567";
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    private readonly List<object> _events = [];

    public BattleProbe(string address, string identity, BattleConnectionSettings? connection = null, string secret = Secret)
    {
        Client = new BattleClient();
        Client.Global.GameId = GameId;
        Client.Global.SecretKey = secret;
        Client.Global.ServerAddress = address;
        Client.PlayerIdentity = identity;
        Client.Register(Room);
        // Handlers are attached before Init so that notices arriving during the connection are
        // recorded too.
        Room.Frame += Record;
        Room.ClientMessage += Record;
        Room.ServerMessage += s => Record(new ServerText(s));
        Room.MemberJoined += n => Record(new Joined(n));
        Room.MemberLeft += n => Record(new Left(n));
        Room.NetworkStateChanged += n => Record(n);
        Room.FrameSyncStarted += () => Record(new SyncStarted());
        Room.FrameSyncStopped += () => Record(new SyncStopped());
        Client.MatchResult += Record;
        Client.CancelMatch += n => Record(new Cancelled(n));
        // Stays -1 when Init gives no answer in time. The constructor does not throw then, so a
        // test has to look at InitCode.
        var code = -1;
        using var done = new ManualResetEventSlim();
        Client.Init(connection ?? new BattleConnectionSettings(), c =>
        {
            code = c;
            done.Set();
        });
        done.Wait(Patience);
        InitCode = code;
    }

    /// <summary>
    /// These wrappers give each notice a type of its own. Joined and Left carry the same
    /// MemberNotice, and All and WaitFor select by type alone.
    /// </summary>
    public readonly record struct ServerText(string Text);
    public readonly record struct Joined(MemberNotice Notice);
    public readonly record struct Left(MemberNotice Notice);
    public readonly record struct SyncStarted;
    public readonly record struct SyncStopped;
    public readonly record struct Cancelled(MatchNotice Notice);
    public readonly record struct Answered(string Operation, BattleAnswer Answer);

    public BattleClient Client { get; }
    public BattleRoom Room { get; } = new();
    public int InitCode { get; }
    public string Id => Client.LocalPlayerId;

    public void Record(object item)
    {
        lock (_events)
        {
            // PulseAll rather than Pulse, since several threads may be waiting for different
            // conditions.
            _events.Add(item);
            Monitor.PulseAll(_events);
        }
    }

    /// <summary>
    /// Makes the callback to hand to a client operation; WaitAnswer finds the answer by the same
    /// operation text.
    /// </summary>
    public Action<BattleAnswer> Answer(string operation) => a => Record(new Answered(operation, a));

    public List<object> Events
    {
        get
        {
            // Returns a copy, so callers can enumerate it while more events are being recorded.
            lock (_events)
                return [.. _events];
        }
    }

    public List<T> All<T>() => Events.OfType<T>().ToList();

    /// <summary>Waits until <paramref name="done"/> holds for the recorded events; fails the test after <see cref="Patience"/>.</summary>
    public void WaitUntil(Func<List<object>, bool> done, string what)
    {
        // Fixed once, so a stream of unrelated events cannot stretch the wait.
        var deadline = DateTime.UtcNow + Patience;
        lock (_events)
        {
            // The condition runs on the live list with the lock held, which blocks recording
            // meanwhile; it should be quick and not keep the list.
            while (!done(_events))
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    throw new TimeoutException($"{Id}: no {what} within {Patience.TotalSeconds} s; saw {string.Join(" | ", _events)}");
                // Wait gives up the lock while sleeping, which lets Record in. After a timeout the
                // condition is tested once more before the exception.
                Monitor.Wait(_events, left);
            }
        }
    }

    public T WaitFor<T>(Func<T, bool>? match = null, string? what = null)
    {
        T found = default!;
        WaitUntil(events =>
        {
            foreach (var e in events)
                if (e is T t && (match is null || match(t)))
                {
                    // The earliest match in arrival order wins, even if later events match as
                    // well.
                    found = t;
                    return true;
                }
            return false;
        }, what ?? typeof(T).Name);
        return found;
    }

    public BattleAnswer WaitAnswer(string operation) => WaitFor<Answered>(a => a.Operation == operation, $"answer to {operation}").Answer;

    public List<FrameBroadcast> WaitFrames(long upTo)
    {
        // A frame with a higher id also ends the wait: 12 satisfies upTo 10. The result holds the
        // frames recorded so far, including those beyond upTo.
        WaitUntil(events => events.OfType<FrameBroadcast>().Any(f => f.Id >= upTo), $"frame {upTo}");
        return All<FrameBroadcast>();
    }

    public void Dispose() => Client.Uninit();
}
