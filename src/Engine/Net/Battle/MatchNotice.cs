namespace Engine.Net.Battle;

/// <summary>The match-result and cancel-match broadcasts: a code (0 = success), a message and the matched room.</summary>
public sealed record MatchNotice(int Code, string Message, RoomInfo? Room)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(Code);
        writer.Write(Message);
        RoomInfo.WriteOptional(writer, Room);
    }

    public static MatchNotice Read(BattleWireReader reader) =>
        new(reader.ReadInt32(), reader.ReadString(BattleProtocol.MaxTextBytes), RoomInfo.ReadOptional(reader));
}
