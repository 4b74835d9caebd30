/*
 * Saves and restores a hero, hashes its state and prints it for comparison. All but the dump cover
 * the same seven parts in the same order: five plain fields, then the collider, then the
 * transform. The roster entry is not saved, so a restored hero has no playerInfo and BindComponent
 * gives it no character.
 */
using System.Globalization;
using System.Text;
using Game.Lockstep;

namespace Game.Battle.Heroes;

// Snapshot body (188 bytes with the template "PlayerChar1"), hash term and dump of a hero.
public sealed partial class HeroEntity : IBackup, IHashCode, IDumpStr
{
    public void WriteBackup(Serializer writer)
    {
        // Values carry no names or tags, so ReadBackup must read them in exactly this order and
        // with these types.
        writer.Write(IsRobot);
        writer.Write(entityId);
        writer.Write(indexId);
        writer.Write(prefabName);
        writer.Write((int)team);
        collider.WriteBackup(writer);
        transformComp!.WriteBackup(writer);
    }

    /// <summary>Fills a hero made by its constructor alone; it joins its components itself, since it is never initialised.</summary>
    public void ReadBackup(Deserializer reader)
    {
        IsRobot = reader.ReadBoolean();
        entityId = reader.ReadInt32();
        indexId = reader.ReadInt32();
        prefabName = reader.ReadString();
        team = (Team)reader.ReadInt32();
        collider.ReadBackup(reader);
        transformComp!.ReadBackup(reader);
        BindComponent();
        collider.Init(this, mWorld);
        // Init, which normally switches rotation off, does not run on this path, so it is repeated
        // here once the collider is initialised.
        collider.SetRotateEnable(false);
    }

    /// <summary>Seven terms on the indices i to i + 12; the index leaves at i + 13.</summary>
    public int GetHash(ref int index)
    {
        unchecked
        {
            // Plain fields take the index by value, hence the single step of 5 below; the
            // components advance it themselves. Overflow wraps by design of the unchecked block.
            var hash = IsRobot.GetHash(index) * PrimeTool.GetPrimer(index)
                + entityId.GetHash(index) * PrimeTool.GetPrimer(index + 1)
                + indexId.GetHash(index) * PrimeTool.GetPrimer(index + 2)
                + prefabName.GetHash(index) * PrimeTool.GetPrimer(index + 3)
                + ((int)team).GetHash(index) * PrimeTool.GetPrimer(index + 4);
            index += 5;
            var colliderTerm = collider.GetHash(ref index);
            hash += colliderTerm * PrimeTool.GetPrimer(index++);
            var transformTerm = transformComp!.GetHash(ref index);
            hash += transformTerm * PrimeTool.GetPrimer(index++);
            return hash + 1;
        }
    }

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        var inner = "\t" + prefix;
        // Empty after the label for a restored hero, since playerInfo is null there.
        sb.Append(prefix).Append("playerId:").Append(playerInfo?.id).Append('\n');
        sb.Append(prefix).Append("indexId:").Append(indexId.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append(prefix).Append("team:").Append(team.ToString()).Append('\n');
        sb.Append(prefix).Append("collider:\n");
        collider.DumpStr(sb, inner, tick);
        sb.Append(prefix).Append("transformComp:\n");
        transformComp!.DumpStr(sb, inner, tick);
    }
}
