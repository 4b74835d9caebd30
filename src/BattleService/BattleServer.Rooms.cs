/*
 * Creates, joins, leaves and ends rooms, and passes text between their members. MatchRoom and
 * CreateRoom check the request and seat the player through Seat, while every departure goes
 * through RemoveFromRoom or EndRoom. A seat is recorded twice, as a RoomMember in the room and as
 * player.Room, and both must change together. Handlers refuse by throwing before they change
 * anything, and put what must follow the answer in the result's After.
 */
using Engine.Net.Battle;

namespace BattleService;

public sealed partial class BattleServer
{
    /// <summary>
    /// Limits rooms that players ask for; matched rooms take their size from the match code.
    /// </summary>
    public const int MaxRoomPlayers = 4;

    private readonly Dictionary<string, ServerRoom> _rooms = [];

    private Handled MatchRoom(ServerPlayer player, RoomRequest request)
    {
        CheckRoomRequest(player, request);
        // Matched and private rooms, full ones and those exchanging frames are passed over; type
        // and size must be equal, so a request for 2 players never joins a room for 4.
        var open = _rooms.Values.FirstOrDefault(r => r.MatchCode is null && !r.IsPrivate && !r.IsFull && !r.IsSyncStarted
                                                    && r.Type == request.Type && r.MaxPlayers == request.MaxPlayers);
        if (open is null)
            return CreateRoom(player, request);
        Seat(player, open, request.Player);
        Log($"Player {player.Id} joined room {open.Id}");
        // Described after seating, so the answer and the notice both include the new member.
        var room = open.Describe();
        return new Handled(BattleAnswer.Ok(room: room), () =>
            Broadcast(open, BattleMessageKind.MemberJoined, new MemberNotice(player.Id, room).Write));
    }

    private Handled CreateRoom(ServerPlayer player, RoomRequest request)
    {
        CheckRoomRequest(player, request);
        var room = new ServerRoom(NewId(), request.Name, request.Type, request.MaxPlayers, request.IsPrivate, request.CustomProperties, null);
        _rooms.Add(room.Id, room);
        room.OwnerId = player.Id;
        Seat(player, room, request.Player);
        Log($"Room {room.Id} created by {player.Id} for {room.MaxPlayers}");
        // No broadcast is needed, as the creator is the only member.
        return new Handled(BattleAnswer.Ok(room: room.Describe()));
    }

    /// <summary>
    /// Refuses a player who is seated or queued, which keeps a player to one place at a time.
    /// </summary>
    private void CheckRoomRequest(ServerPlayer player, RoomRequest request)
    {
        if (player.Room is not null || player.QueuedFor is not null)
            throw Refused(BattleCodes.AlreadyInRoom, "already in a room or matching; leave first");
        if (request.MaxPlayers is < 1 or > MaxRoomPlayers)
            throw Refused(BattleCodes.BadRoomRequest, $"a room holds 1 to {MaxRoomPlayers} players, not {request.MaxPlayers}");
    }

    private static void Seat(ServerPlayer player, ServerRoom room, PlayerInfo info)
    {
        player.Name = info.Name;
        player.CustomStatus = info.CustomStatus;
        player.Room = room;
        // Teams alternate by the members already seated: the first gets "0", the second "1", the
        // third "0". Callers make sure there is a free seat.
        var team = (room.Members.Count % 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        room.Members.Add(new RoomMember(player.Id, info.Name, team, false, info.CustomStatus, player));
    }

    private static ServerRoom RoomOf(ServerPlayer player) =>
        player.Room ?? throw Refused(BattleCodes.NotInRoom, "not in a room");

    // Leaving also ends matchmaking, so a failed match can always be left.
    private Handled LeaveRoom(ServerPlayer player)
    {
        // A queued player has no room yet, so RoomOf would refuse; leaving the queue is the whole
        // job.
        if (player.QueuedFor is not null && player.Room is null)
        {
            RemoveFromQueue(player);
            return new Handled(BattleAnswer.Ok());
        }
        // Called only for its refusal when the player has no room.
        RoomOf(player);
        // The seat goes after the answer, so the leaver hears the result before the others get
        // MemberLeft.
        return new Handled(BattleAnswer.Ok(), () => RemoveFromRoom(player));
    }

    private Handled DismissRoom(ServerPlayer player)
    {
        var room = RoomOf(player);
        if (room.OwnerId != player.Id)
            throw Refused(BattleCodes.NotRoomOwner, "only the room owner may dismiss the room");
        return new Handled(BattleAnswer.Ok(), () =>
        {
            // The others are told before EndRoom, which empties the member list this loop depends
            // on.
            foreach (var human in room.Humans)
                if (human != player)
                    SendTo(human, BattleMessageKind.ServerMessage, w => w.Write($"room {room.Id} dismissed by its owner"));
            EndRoom(room, "dismissed by its owner");
        });
    }

    /// <summary>The player's seat goes; ownership passes to the next human; the last human's leave ends the room.</summary>
    private void RemoveFromRoom(ServerPlayer player)
    {
        // Having no seat is no error, so StartNewSession can call this for any player.
        if (player.Room is not { } room)
            return;
        room.Members.RemoveAll(m => m.Player == player);
        player.Room = null;
        Log($"Player {player.Id} left room {room.Id}");
        // Computer players do not keep a room alive, but an offline human does until ExpireSeats
        // removes the seat.
        if (!room.Humans.Any())
        {
            EndRoom(room, "its last human left");
            return;
        }
        if (room.OwnerId == player.Id)
        {
            room.OwnerId = room.Humans.First().Id;
            Log($"Room {room.Id} now owned by {room.OwnerId}");
        }
        // Sent last, so the notice shows the room without the leaver and under its new owner. The
        // leaver is no longer a member and does not get it.
        Broadcast(room, BattleMessageKind.MemberLeft, new MemberNotice(player.Id, room.Describe()).Write);
    }

    private void EndRoom(ServerRoom room, string why)
    {
        // Must come before Members.Clear, after which no humans would be found and their Room
        // would still point to the ended room.
        foreach (var human in room.Humans)
            human.Room = null;
        room.Members.Clear();
        // The stored frames go with the room, so a later login has nothing to resume.
        _rooms.Remove(room.Id);
        Log($"Room {room.Id} ended: {why}, after {room.LastFrameId} frames");
    }

    private Handled SendToClients(ServerPlayer player, SendToClientsRequest request)
    {
        var room = RoomOf(player);
        // The list is completed before anything is sent, so one unknown id refuses the whole
        // message and nobody receives it. Computer players are left out without an error and a
        // repeated id counts once: ids A, A and a robot reach A a single time.
        var recipients = request.ReceiveType switch
        {
            ReceiveType.All => room.Humans.ToList(),
            ReceiveType.Others => room.Humans.Where(h => h != player).ToList(),
            _ => request.RecipientIds.Select(id => room.Members.FirstOrDefault(m => m.PlayerId == id)
                    ?? throw Refused(BattleCodes.BadRecipient, $"recipient {id} is not in the room"))
                .Where(m => m.Player is not null).Select(m => m.Player!).Distinct().ToList(),
        };
        var message = new ClientMessage(player.Id, request.Text);
        // The message goes out before the answer and, like every broadcast, in handling order.
        foreach (var recipient in recipients)
            SendTo(recipient, BattleMessageKind.ClientMessage, message.Write);
        return new Handled(BattleAnswer.Ok());
    }
}
