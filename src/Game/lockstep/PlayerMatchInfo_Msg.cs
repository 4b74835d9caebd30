/*
 * Holds one seat and its binary form, which has no field tags, so Deserialize must read in the
 * order Serialize writes.
 */
namespace Game.Lockstep;

/// <summary>One seat of the match roster.</summary>
public sealed class PlayerMatchInfo_Msg : BaseFormater
{
    public string? id;
    public int teamId;
    public bool isRobot;

    public override void Serialize(Serializer writer)
    {
        // A null id writes the count 0, the same bytes as an empty one.
        writer.Write(id);
        writer.Write(teamId);
        writer.Write(isRobot);
    }

    public override void Deserialize(Deserializer reader)
    {
        id = reader.ReadString();
        teamId = reader.ReadInt32();
        isRobot = reader.ReadBoolean();
    }
}
