/*
 * Takes each message of a link from raw bytes to an answer. OnConnected sends the challenge that
 * the login must prove itself against; after that Receive reads the header, lets HandleLogin deal
 * with a login, and passes other requests to Parse, which returns the work to run. The work
 * refuses by throwing RefusedException, which Receive turns into an error answer. SendTo and
 * Broadcast carry the messages that answer no request, and these have request id 0.
 */
using Engine.Net.Battle;

namespace BattleService;

public sealed partial class BattleServer
{
    // A refusal: answered with its code and message, counted towards dropping the link.
    private sealed class RefusedException(int code, string message) : Exception(message)
    {
        public int Code { get; } = code;
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can write "throw Refused(...)" inside a
    /// ?? expression too.
    /// </summary>
    private static RefusedException Refused(int code, string message) => new(code, message);

    internal void OnConnected(ServerConnection connection)
    {
        // Kept on the connection because HandleLogin checks the login's proof against it.
        connection.Challenge = BattleSecret.NewChallenge();
        var writer = BattleProtocol.Begin(BattleMessageKind.Challenge, 0);
        writer.Write(connection.Challenge);
        connection.Send(writer.ToArray());
    }

    /// <summary>Handles one message of a link. Nothing a client sends can throw out of here: a message that
    /// does not decode, comes before the login or asks for what the sender may not do is answered with an
    /// error code and a message naming the problem, and a link refused too often in a row is dropped.</summary>
    internal void Receive(ServerConnection connection, byte[] message)
    {
        if (connection.IsDropped)
            return;
        // Declared outside the try for the catch blocks: a message whose header fails before the
        // id is read is refused under id 0.
        var requestId = 0;
        try
        {
            var reader = BattleProtocol.ReadHeader(message, out var kind, out requestId);
            var player = connection.Player;
            if (kind == BattleMessageKind.Login)
            {
                // A login has no player yet, so it skips the id and repeat checks below, and
                // HandleLogin sends the answer itself.
                HandleLogin(connection, requestId, LoginRequest.Read(reader), reader);
                connection.BadInRow = 0;
                return;
            }
            if (player is null)
                throw Refused(BattleCodes.NotLoggedIn, $"{Describe(kind)} before login");
            if (requestId < 1)
                throw Refused(BattleCodes.BadMessage, $"request id {requestId} is not positive");
            // A repeated request is not run a second time: its stored answer is sent again, or
            // nothing when none is at hand.
            if (player.IsRepeat(requestId, out var earlier))
            {
                if (earlier is not null)
                    connection.Send(earlier);
                return;
            }
            var work = Parse(player, kind, reader);
            // Bytes left over after the body refuse the message here, before the work has changed
            // anything.
            reader.EnsureEnd();
            var answer = work();
            // Only refusals in a row count: two refusals, one success and another refusal leave
            // the count at 1.
            connection.BadInRow = 0;
            Answer(player, requestId, answer.Answer);
            // Runs once the answer is sent, so the requester sees its answer before the
            // broadcasts. An After must not refuse, as that would send a second answer for the
            // same id.
            answer.After?.Invoke();
        }
        catch (BattleWireException e)
        {
            RefuseMessage(connection, requestId, BattleCodes.BadMessage, $"malformed message: {e.Message}");
        }
        catch (RefusedException e)
        {
            RefuseMessage(connection, requestId, e.Code, e.Message);
        }
    }

    private readonly record struct Handled(BattleAnswer Answer, Action? After = null);

    // Reads the whole body first, so a malformed message changes nothing; the work runs once it decoded.
    // Broadcasts that must follow the answer go in the result's After.
    private Func<Handled> Parse(ServerPlayer player, BattleMessageKind kind, BattleWireReader reader)
    {
        // Each body is read here and not inside the returned lambda; a read moved into the lambda
        // would come after EnsureEnd and fail it.
        switch (kind)
        {
            case BattleMessageKind.MatchPlayers:
                var match = MatchPlayersRequest.Read(reader);
                return () => MatchPlayers(player, match);
            case BattleMessageKind.MatchRoom:
                var wanted = RoomRequest.Read(reader);
                return () => MatchRoom(player, wanted);
            case BattleMessageKind.CreateRoom:
                var created = RoomRequest.Read(reader);
                return () => CreateRoom(player, created);
            case BattleMessageKind.CancelPlayerMatch:
                var matchType = reader.ReadInt32();
                return () => CancelPlayerMatch(player, matchType);
            case BattleMessageKind.LeaveRoom:
                return () => LeaveRoom(player);
            case BattleMessageKind.DismissRoom:
                return () => DismissRoom(player);
            case BattleMessageKind.StartFrameSync:
                return () => StartFrameSync(player);
            case BattleMessageKind.StopFrameSync:
                return () => StopFrameSync(player);
            case BattleMessageKind.SendFrame:
                var text = reader.ReadString(BattleProtocol.MaxTextBytes);
                return () => SendFrame(player, text);
            case BattleMessageKind.SendToClients:
                var message = SendToClientsRequest.Read(reader);
                return () => SendToClients(player, message);
            // Reached by unknown numbers and by kinds that only the server sends, such as Frame.
            default:
                throw Refused(BattleCodes.BadMessage, $"{Describe(kind)} is not a request");
        }
    }

    /// <summary>
    /// An undefined value would print as a bare number, so it is spelled out: "unknown message kind
    /// 200".
    /// </summary>
    private static string Describe(BattleMessageKind kind) =>
        Enum.IsDefined(kind) ? kind.ToString() : $"unknown message kind {(int)kind}";

    private void RefuseMessage(ServerConnection connection, int requestId, int code, string problem)
    {
        var writer = BattleProtocol.Begin(BattleMessageKind.Answer, requestId);
        BattleAnswer.Error(code, problem).Write(writer);
        connection.Send(writer.ToArray());
        // The refusal is sent before it is counted, so with maxBadMessages 3 the third one is
        // still answered and then the link is dropped.
        if (++connection.BadInRow < _settings.maxBadMessages)
            return;
        Log($"Dropping {connection.Address} after {connection.BadInRow} refused messages in a row (last: {problem})");
        // Makes Receive ignore messages of this link that still arrive.
        connection.IsDropped = true;
        connection.Drop();
    }

    private void Answer(ServerPlayer player, int requestId, BattleAnswer answer)
    {
        var writer = BattleProtocol.Begin(BattleMessageKind.Answer, requestId);
        answer.Write(writer);
        var bytes = writer.ToArray();
        // Stored before sending and even when the player has no link, so a repeat of the request
        // gets the same bytes.
        player.Remember(requestId, bytes);
        player.Connection?.Send(bytes);
    }

    private static void SendTo(ServerPlayer player, BattleMessageKind kind, Action<BattleWireWriter>? body)
    {
        // An offline player gets nothing and the message is not queued; only frames can be
        // replayed, at the next login.
        if (player.Connection is not { } connection)
            return;
        var writer = BattleProtocol.Begin(kind, 0);
        body?.Invoke(writer);
        connection.Send(writer.ToArray());
    }

    private static void Broadcast(ServerRoom room, BattleMessageKind kind, Action<BattleWireWriter>? body)
    {
        // Written once, so every online human gets identical bytes; a null body sends the header
        // alone.
        var writer = BattleProtocol.Begin(kind, 0);
        body?.Invoke(writer);
        var bytes = writer.ToArray();
        foreach (var human in room.Humans)
            human.Connection?.Send(bytes);
    }
}
