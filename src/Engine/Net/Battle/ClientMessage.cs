namespace Engine.Net.Battle;

/// <summary>A room member's text message; <see cref="SenderId"/> is stamped by the service from the connection.</summary>
public sealed record ClientMessage(string SenderId, string Text)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(SenderId);
        writer.Write(Text);
    }

    public static ClientMessage Read(BattleWireReader reader) =>
        new(reader.ReadString(BattleProtocol.MaxNameBytes), reader.ReadString(BattleProtocol.MaxTextBytes));
}
