namespace Engine.Net.Battle;

/// <summary>What room matchmaking and room creation ask for; matchmaking reads only the size, the type and the player.</summary>
public sealed record RoomRequest(int MaxPlayers, bool IsPrivate, string Name, string Type, string CustomProperties, PlayerInfo Player)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(MaxPlayers);
        writer.Write(IsPrivate);
        writer.Write(Name);
        writer.Write(Type);
        writer.Write(CustomProperties);
        Player.Write(writer);
    }

    public static RoomRequest Read(BattleWireReader reader) => new(
        reader.ReadInt32(),
        reader.ReadBoolean(),
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadString(BattleProtocol.MaxTextBytes),
        PlayerInfo.Read(reader));
}
