/*
 * Stands in for a network link so that tests can call the service directly and read its replies at
 * once. A test connects or uses LoggedIn, passes bytes built by Request to BattleServer.Receive,
 * and decodes the newest reply with Last or LastAnswer.
 */
using Engine.Net.Battle;
using Tests.Shared.Battle;

namespace BattleService.Tests;

/// <summary>A link without a network: what the service sends is kept, decoded, for the test to read.</summary>
internal sealed class FakeConnection : ServerConnection
{
    public readonly List<byte[]> Sent = [];
    public bool WasDropped;

    public override string Address => "fake";

    public override void Send(byte[] message) => Sent.Add(message);

    /// <summary>
    /// Sets a flag and nothing more; messages sent later are still recorded.
    /// </summary>
    public override void Drop() => WasDropped = true;

    /// <summary>
    /// Decodes the newest message afresh on each call, with the reader left at the start of the
    /// body. Throws if nothing has been sent yet.
    /// </summary>
    public (BattleMessageKind Kind, int RequestId, BattleWireReader Body) Last()
    {
        var reader = BattleProtocol.ReadHeader(Sent[^1], out var kind, out var id);
        return (kind, id, reader);
    }

    public BattleAnswer LastAnswer()
    {
        var (kind, _, body) = Last();
        Assert.Equal(BattleMessageKind.Answer, kind);
        return BattleAnswer.Read(body);
    }

    /// <summary>Connects to the service and logs in as <paramref name="identity"/>.</summary>
    public static FakeConnection LoggedIn(BattleServer server, string identity)
    {
        var connection = new FakeConnection();
        server.OnConnected(connection);
        // Connecting makes the service send its challenge, which the proof must cover.
        var (_, _, body) = connection.Last();
        var challenge = body.ReadString(BattleProtocol.MaxNameBytes);
        var writer = BattleProtocol.Begin(BattleMessageKind.Login, -1);
        var proof = BattleSecret.Proof(BattleProbe.Secret, challenge, BattleProbe.GameId, identity);
        new LoginRequest(BattleProbe.GameId, identity, proof, false, -1).Write(writer);
        server.Receive(connection, writer.ToArray());
        Assert.True(connection.LastAnswer().IsOk);
        return connection;
    }

    public static byte[] Request(BattleMessageKind kind, int requestId, Action<BattleWireWriter>? body = null)
    {
        var writer = BattleProtocol.Begin(kind, requestId);
        body?.Invoke(writer);
        return writer.ToArray();
    }
}
