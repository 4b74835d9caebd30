namespace Engine.Net.Battle;

/// <summary>A member's link went down (its seat waits for it) or came back.</summary>
public readonly record struct NetworkStateNotice(string PlayerId, bool IsOnline)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(PlayerId);
        writer.Write(IsOnline);
    }

    public static NetworkStateNotice Read(BattleWireReader reader) =>
        new(reader.ReadString(BattleProtocol.MaxNameBytes), reader.ReadBoolean());
}
