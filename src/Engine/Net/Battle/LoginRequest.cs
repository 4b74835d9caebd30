namespace Engine.Net.Battle;

/// <summary>A login: the game, the client's identity and <see cref="BattleSecret.Proof"/> of the server's
/// challenge. The secret itself never travels. A login after a lost link is a <see cref="Resume"/>: the
/// service then sends again every frame of the room after <see cref="LastFrameId"/> (none when it is -1)
/// before any new one, and answers repeated requests from what it already answered.</summary>
public sealed record LoginRequest(string GameId, string Identity, string Proof, bool Resume, long LastFrameId)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(GameId);
        writer.Write(Identity);
        writer.Write(Proof);
        writer.Write(Resume);
        writer.Write(LastFrameId);
    }

    public static LoginRequest Read(BattleWireReader reader) => new(
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadString(BattleProtocol.MaxNameBytes),
        reader.ReadBoolean(),
        reader.ReadInt64());
}
