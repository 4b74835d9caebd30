/*
 * Encodes a player without field tags, so Write and Read must keep the same order: name, status,
 * profile, then the counted attributes.
 */
namespace Engine.Net.Battle;

/// <summary>How a player presents itself to matchmaking and rooms.</summary>
public sealed record PlayerInfo(string Name, int CustomStatus, string CustomProfile, IReadOnlyList<MatchAttribute> MatchAttributes)
{
    /// <summary>
    /// Passes an empty list, not null, because Write reads its Count.
    /// </summary>
    public PlayerInfo(string name, int customStatus = 0, string customProfile = "") : this(name, customStatus, customProfile, []) { }

    public void Write(BattleWireWriter writer)
    {
        writer.Write(Name);
        writer.Write(CustomStatus);
        writer.Write(CustomProfile);
        writer.WriteCount(MatchAttributes.Count);
        foreach (var attribute in MatchAttributes)
            attribute.Write(writer);
    }

    public static PlayerInfo Read(BattleWireReader reader)
    {
        var name = reader.ReadString(BattleProtocol.MaxNameBytes);
        var status = reader.ReadInt32();
        var profile = reader.ReadString(BattleProtocol.MaxTextBytes);
        // The count is checked before the array is allocated: 64 attributes pass, 65 throw
        // BattleWireException, although WriteCount itself would accept up to 65535.
        var attributes = new MatchAttribute[reader.ReadCount(BattleProtocol.MaxListCount)];
        for (var i = 0; i < attributes.Length; i++)
            attributes[i] = MatchAttribute.Read(reader);
        return new PlayerInfo(name, status, profile, attributes);
    }
}
