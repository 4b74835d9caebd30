namespace Engine.Net.Battle;

/// <summary>The answer to one request: a code (<see cref="BattleCodes"/>), a message naming a refusal,
/// a text datum (the player id of a login) and the room the request concerned, if any.</summary>
public sealed record BattleAnswer(int Code, string Message, string Data, RoomInfo? Room)
{
    public bool IsOk => Code == BattleCodes.Ok;

    public static BattleAnswer Ok(string data = "", RoomInfo? room = null) => new(BattleCodes.Ok, "", data, room);

    public static BattleAnswer Error(int code, string message) => new(code, message, "", null);

    public override string ToString() => $"code {Code} {Message} {Data} {Room}".Trim();

    public void Write(BattleWireWriter writer)
    {
        writer.Write(Code);
        writer.Write(Message);
        writer.Write(Data);
        RoomInfo.WriteOptional(writer, Room);
    }

    public static BattleAnswer Read(BattleWireReader reader) => new(
        reader.ReadInt32(),
        reader.ReadString(BattleProtocol.MaxTextBytes),
        reader.ReadString(BattleProtocol.MaxTextBytes),
        RoomInfo.ReadOptional(reader));
}
