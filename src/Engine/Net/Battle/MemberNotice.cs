namespace Engine.Net.Battle;

/// <summary>A member joined or left: who, and the room as it is afterwards.</summary>
public sealed record MemberNotice(string PlayerId, RoomInfo Room)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(PlayerId);
        Room.Write(writer);
    }

    public static MemberNotice Read(BattleWireReader reader) =>
        new(reader.ReadString(BattleProtocol.MaxNameBytes), RoomInfo.Read(reader));
}
