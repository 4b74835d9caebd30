/*
 * Turns each public call into a numbered request and keeps it until it is answered, expires or is
 * failed. Request encodes and queues through TryQueue, which sends at once on a Ready link;
 * otherwise the entry waits for the login to succeed. ResendOrExpireLocked repeats or gives up old
 * entries, and OnAnswer matches replies by id. The table is guarded by _gate, and callbacks are
 * run outside that lock.
 */
using LiteNetLib;

namespace Engine.Net.Battle;

public sealed partial class BattleClient
{
    private sealed class Pending(BattleMessageKind kind, byte[] message, double madeAt, Action<BattleAnswer>? answered)
    {
        public readonly BattleMessageKind Kind = kind;
        /// <summary>
        /// The encoded bytes are kept so that a resend carries the same id, which lets OnAnswer
        /// recognise a second answer as a repeat.
        /// </summary>
        public readonly byte[] Message = message;
        /// <summary>
        /// Expiry counts from here, not from the last send, so time spent waiting for a link uses
        /// up the timeout too.
        /// </summary>
        public readonly double MadeAt = madeAt;
        public readonly Action<BattleAnswer>? Answered = answered;
        /// <summary>
        /// Negative infinity makes the elapsed time infinite, so a request never sent is due at the
        /// first check on a Ready link.
        /// </summary>
        public double SentAt = double.NegativeInfinity;
    }

    // Kept in request-id order, so a resumed link sends the waiting requests in the order they were made.
    private readonly SortedDictionary<int, Pending> _pending = [];
    private int _nextRequestId;

    /// <summary>Player matchmaking under a matchmaking code; the match itself comes as <see cref="MatchResult"/>.</summary>
    public void MatchPlayers(string matchCode, PlayerInfo player, Action<BattleAnswer>? answered) =>
        Request(BattleMessageKind.MatchPlayers, w => new MatchPlayersRequest(matchCode, player).Write(w), answered);

    /// <summary>Joins an open room of the type and size, or opens one; the answer holds the room.</summary>
    public void MatchRoom(int maxPlayers, string roomType, PlayerInfo player, Action<BattleAnswer>? answered) =>
        Request(BattleMessageKind.MatchRoom, w => new RoomRequest(maxPlayers, false, "", roomType, "", player).Write(w), answered);

    public void CreateRoom(RoomRequest room, Action<BattleAnswer>? answered) =>
        Request(BattleMessageKind.CreateRoom, room.Write, answered);

    /// <summary>Cancels matchmaking of the given kind (2: player matching).</summary>
    public void CancelPlayerMatch(int matchType, Action<BattleAnswer>? answered) =>
        Request(BattleMessageKind.CancelPlayerMatch, w => w.Write(matchType), answered);

    /// <summary>
    /// A null body sends the header alone, as these requests carry no arguments.
    /// </summary>
    public void LeaveRoom(Action<BattleAnswer>? answered) => Request(BattleMessageKind.LeaveRoom, null, answered);

    public void DismissRoom(Action<BattleAnswer>? answered) => Request(BattleMessageKind.DismissRoom, null, answered);

    public void StartFrameSync(Action<BattleAnswer>? answered) => Request(BattleMessageKind.StartFrameSync, null, answered);

    public void StopFrameSync(Action<BattleAnswer>? answered) => Request(BattleMessageKind.StopFrameSync, null, answered);

    /// <summary>This client's frame text of one tick; it arrives as one item of a later frame to every member.</summary>
    public void SendFrame(string text, Action<BattleAnswer>? answered) =>
        Request(BattleMessageKind.SendFrame, w => w.Write(text), answered);

    /// <summary>A text message to room members; an absent recipient list goes as an empty one.</summary>
    public void SendToClients(string text, ReceiveType receiveType, IReadOnlyList<string>? recipientIds, Action<BattleAnswer>? answered) =>
        Request(BattleMessageKind.SendToClients, w => new SendToClientsRequest(text, receiveType, recipientIds ?? []).Write(w), answered);

    /// <summary>
    /// When the client is idle or stopped, the callback gets a Disconnected error at once, on the
    /// calling thread and before this method returns. Without a callback the request is dropped
    /// silently.
    /// </summary>
    private void Request(BattleMessageKind kind, Action<BattleWireWriter>? body, Action<BattleAnswer>? answered)
    {
        if (!TryQueue(kind, body, answered) && answered is not null)
            Guard(() => answered(BattleAnswer.Error(BattleCodes.Disconnected, $"{kind} needs an initialised client")));
    }

    private bool TryQueue(BattleMessageKind kind, Action<BattleWireWriter>? body, Action<BattleAnswer>? answered)
    {
        // Numbering, queueing and sending share one lock, so requests from several threads go out
        // in id order. The body writer runs inside it and should stay short; if it throws, the id
        // is spent but nothing is queued.
        lock (_gate)
        {
            if (_state is LinkState.Idle or LinkState.Stopped)
                return false;
            var id = ++_nextRequestId;
            var writer = BattleProtocol.Begin(kind, id);
            body?.Invoke(writer);
            var pending = new Pending(kind, writer.ToArray(), NowMs, answered);
            _pending.Add(id, pending);
            if (_state == LinkState.Ready)
                SendLocked(pending);
            return true;
        }
    }

    /// <summary>
    /// The caller holds _gate, which guards both SentAt and _peer.
    /// </summary>
    private void SendLocked(Pending pending)
    {
        pending.SentAt = NowMs;
        _peer?.Send(pending.Message, DeliveryMethod.ReliableOrdered);
    }

    private void SendAllPendingLocked()
    {
        foreach (var pending in _pending.Values)
            SendLocked(pending);
    }

    /// <summary>
    /// Returns the expired callbacks with their errors instead of running them, since the caller
    /// holds _gate; the caller must invoke them after releasing it.
    /// </summary>
    private List<(Action<BattleAnswer>, BattleAnswer)> ResendOrExpireLocked()
    {
        var expired = new List<(Action<BattleAnswer>, BattleAnswer)>();
        if (_pending.Count == 0)
            return expired;
        var now = NowMs;
        // The loop walks a copy because removing entries would break enumeration of the dictionary
        // itself.
        foreach (var (id, pending) in _pending.ToArray())
        {
            // Expiry is tested first and in any link state, while resending needs a Ready link.
            // With an interval of 1000 ms and a timeout of 5000 ms, a request sent when made is
            // repeated about once a second, then dropped at the first check from 5000 ms on.
            if (now - pending.MadeAt >= _connection.ResendTimeoutMs)
            {
                _pending.Remove(id);
                if (pending.Answered is not null)
                    expired.Add((pending.Answered, BattleAnswer.Error(BattleCodes.TimedOut,
                        $"{pending.Kind} unanswered after {_connection.ResendTimeoutMs} ms")));
            }
            else if (_state == LinkState.Ready && now - pending.SentAt >= _connection.ResendIntervalMs)
            {
                SendLocked(pending);
            }
        }
        return expired;
    }

    private void FailAllPending(int code, string message)
    {
        Pending[] failed;
        lock (_gate)
        {
            // The table is copied and emptied under the lock and the callbacks run after it, so a
            // request made inside a callback is not failed with this batch.
            failed = [.. _pending.Values];
            _pending.Clear();
        }
        foreach (var pending in failed)
            if (pending.Answered is { } answered)
                Guard(() => answered(BattleAnswer.Error(code, $"{pending.Kind}: {message}")));
    }

    private void OnAnswer(int requestId, BattleAnswer answer)
    {
        Pending? pending;
        lock (_gate)
        {
            // Removal claims the request, so its callback runs at most once; an answer arriving
            // after expiry ends here too.
            if (!_pending.Remove(requestId, out pending))
                return; // a repeated answer to a request sent twice
        }
        // The two kinds form one pattern, so success is required for both. The room is cleared
        // before the callback, which therefore already sees the client outside it.
        if (answer.IsOk && pending.Kind is BattleMessageKind.LeaveRoom or BattleMessageKind.DismissRoom)
            _room?.Update(null);
        if (pending.Answered is { } answered)
            Guard(() => answered(answer));
    }
}
