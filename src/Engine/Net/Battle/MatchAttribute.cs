namespace Engine.Net.Battle;

/// <summary>One named number a player brings to matchmaking.</summary>
public readonly record struct MatchAttribute(string Name, int Value)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(Name);
        writer.Write(Value);
    }

    public static MatchAttribute Read(BattleWireReader reader) =>
        new(reader.ReadString(BattleProtocol.MaxNameBytes), reader.ReadInt32());
}
