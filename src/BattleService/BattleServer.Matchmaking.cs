/*
 * Groups waiting players into rooms, with one queue for each match code. MatchPlayers puts a
 * player in a queue, and RunMatchmaking seats full groups at once or, after a wait, smaller ones
 * completed with computer players. Fill builds the room, moves the humans from the queue into it
 * and announces the match. A player's QueuedFor and its place in Waiting must change together, and
 * a player is never queued while seated in a room.
 */
using System.Globalization;
using Engine.Net.Battle;

namespace BattleService;

public sealed partial class BattleServer
{
    /// <summary>The cancel request's kind of matchmaking that player matching is.</summary>
    public const int PlayerMatchType = 2;

    private sealed class MatchQueue(MatchCodeSettings code)
    {
        public readonly MatchCodeSettings Code = code;
        public readonly List<ServerPlayer> Waiting = [];
        public double? WaitingSince; // since enough humans are there; computer players fill after the wait
    }

    private readonly Dictionary<string, MatchQueue> _queues = [];

    /// <summary>
    /// Queues are created on first use and found by the code's text.
    /// </summary>
    private MatchQueue QueueOf(MatchCodeSettings code)
    {
        if (!_queues.TryGetValue(code.code, out var queue))
            _queues.Add(code.code, queue = new MatchQueue(code));
        return queue;
    }

    private Handled MatchPlayers(ServerPlayer player, MatchPlayersRequest request)
    {
        // All checks come before the first change, so a refused request leaves the player as it
        // was.
        if (player.Room is not null || player.QueuedFor is not null)
            throw Refused(BattleCodes.AlreadyInRoom, "already in a room or matching; leave first");
        var code = _settings.matchCodes.FirstOrDefault(c => c.code == request.MatchCode)
            ?? throw Refused(BattleCodes.UnknownMatchCode, $"match code '{request.MatchCode}' is unknown");
        player.Name = request.Player.Name;
        player.CustomStatus = request.Player.CustomStatus;
        player.QueuedFor = code;
        QueueOf(code).Waiting.Add(player);
        Log($"Player {player.Id} matching under '{code.code}'");
        // Matching runs after the answer, so the answer comes before the match result.
        return new Handled(BattleAnswer.Ok(), () => RunMatchmaking(NowMs));
    }

    private Handled CancelPlayerMatch(ServerPlayer player, int matchType)
    {
        if (matchType != PlayerMatchType)
            throw Refused(BattleCodes.BadMessage, $"match type {matchType} is not player matching ({PlayerMatchType})");
        if (player.QueuedFor is null)
            throw Refused(BattleCodes.NotMatching, "not matching");
        RemoveFromQueue(player);
        Log($"Player {player.Id} cancelled matching");
        return new Handled(BattleAnswer.Ok(), () =>
            SendTo(player, BattleMessageKind.CancelMatch, new MatchNotice(BattleCodes.Ok, "matching cancelled", null).Write));
    }

    private void RemoveFromQueue(ServerPlayer player)
    {
        // QueuedFor leads to the queue, so it is cleared only afterwards. Does nothing for a
        // player who is not queued.
        if (player.QueuedFor is { } code)
            QueueOf(code).Waiting.Remove(player);
        player.QueuedFor = null;
    }

    /// <summary>
    /// With seats 4, humans 2 and fillWaitMs 5000, five waiting players fill one room and leave
    /// one, who is too few to start the wait. If a second joins at 1000, the two are seated with
    /// two computer players by the first run at or after 6000.
    /// </summary>
    private void RunMatchmaking(double now)
    {
        foreach (var queue in _queues.Values)
        {
            while (queue.Waiting.Count >= queue.Code.seats)
                Fill(queue, queue.Code.seats);
            if (queue.Waiting.Count < queue.Code.humans)
            {
                // Falling below the minimum, for example after a cancel, discards the time already
                // waited.
                queue.WaitingSince = null;
                continue;
            }
            // Keeps the earliest time, so later arrivals do not prolong the wait.
            queue.WaitingSince ??= now;
            if (now - queue.WaitingSince.Value >= queue.Code.fillWaitMs)
                Fill(queue, queue.Waiting.Count);
        }
    }

    // Seats the first waiting humans, fills the rest with computer players and tells every human.
    // Teams alternate by seat, humans first, so both teams get as many humans as they can.
    private void Fill(MatchQueue queue, int humans)
    {
        // Players left in the queue begin a wait of their own.
        queue.WaitingSince = null;
        // Copied with ToList because Take is lazy and would otherwise read the queue after the
        // removal below.
        var seated = queue.Waiting.Take(humans).ToList();
        queue.Waiting.RemoveRange(0, humans);
        // Private and carrying a match code, so MatchRoom does not offer this room to others.
        var room = new ServerRoom(NewId(), queue.Code.code, "Match", queue.Code.seats, true, "", queue.Code.code);
        _rooms.Add(room.Id, room);
        for (var seat = 0; seat < queue.Code.seats; seat++)
        {
            // With 4 seats and 3 humans, seats 0 and 2 are team "0", seats 1 and 3 team "1", and
            // the computer player takes seat 3.
            var team = (seat % 2).ToString(CultureInfo.InvariantCulture);
            if (seat < seated.Count)
            {
                var human = seated[seat];
                human.QueuedFor = null;
                human.Room = room;
                room.Members.Add(new RoomMember(human.Id, human.Name, team, false, human.CustomStatus, human));
            }
            else
            {
                var robotId = NewId();
                // The null Player marks a seat with no link behind it.
                room.Members.Add(new RoomMember(robotId, "Robot " + robotId, team, true, 0, null));
            }
        }
        // The human who has waited longest owns the room, so Fill needs at least one.
        room.OwnerId = seated[0].Id;
        var computers = queue.Code.seats - seated.Count;
        Log($"Room {room.Id} matched under '{queue.Code.code}': {string.Join(", ", seated.Select(p => p.Id))}"
            + (computers > 0 ? $" and {computers} computer players" : "") + $"; owner {room.OwnerId}");
        var notice = new MatchNotice(BattleCodes.Ok, "", room.Describe());
        Broadcast(room, BattleMessageKind.MatchResult, notice.Write);
    }
}
