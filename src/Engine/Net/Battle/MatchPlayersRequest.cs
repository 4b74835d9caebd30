/*
 * Carries a match code followed directly by the player's own fields; Read must take them in
 * Write's order.
 */
namespace Engine.Net.Battle;

public sealed record MatchPlayersRequest(string MatchCode, PlayerInfo Player)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(MatchCode);
        Player.Write(writer);
    }

    public static MatchPlayersRequest Read(BattleWireReader reader) =>
        new(reader.ReadString(BattleProtocol.MaxNameBytes), PlayerInfo.Read(reader));
}
