namespace Engine.Net.Battle;

/// <summary>A member of a room as the service reports it. <see cref="TeamId"/> is a decimal text ("0", "1");
/// computer players carry <see cref="IsRobot"/> and never connect.</summary>
public sealed record RoomPlayer(string Id, string Name, string TeamId, bool IsRobot, int CustomStatus, bool IsOnline)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(Id);
        writer.Write(Name);
        writer.Write(TeamId);
        writer.Write(IsRobot);
        writer.Write(CustomStatus);
        writer.Write(IsOnline);
    }

    public static RoomPlayer Read(BattleWireReader reader) => new(
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadBoolean(),
        reader.ReadInt32(),
        reader.ReadBoolean());
}
