using System.Text;
using FixedMath;
using Game.Lockstep;

namespace Game.Battle;

/// <summary>
/// The fixed-point pose every lockstep entity owns: its position (the body's position without the
/// centre offset) and its orientation, all zeros until the entity service sets it.
/// </summary>
public sealed class TransformComponent : IBackup, IHashCode, IDumpStr, INeedBackup, IComponent
{
    public FixedVector3 pos;
    public FixedQuaternion rotate;

    // 56 bytes: pos X, Y, Z then rotate X, Y, Z, W, each as its raw 64-bit value.
    public void WriteBackup(Serializer writer)
    {
        writer.Write(pos);
        writer.Write(rotate);
    }

    public void ReadBackup(Deserializer reader)
    {
        pos = reader.ReadVector3();
        rotate = reader.ReadQuaternion();
    }

    /// <summary>Position and orientation, weighted by the primes of the next two running indices.</summary>
    public int GetHash(ref int index)
    {
        unchecked
        {
            var hash = pos.GetHash(index) * PrimeTool.GetPrimer(index)
                + rotate.GetHash(index) * PrimeTool.GetPrimer(index + 1)
                + 1;
            index += 2;
            return hash;
        }
    }

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        pos.AppendTo(sb.Append(prefix).Append("pos:"));
        rotate.AppendTo(sb.Append('\n').Append(prefix).Append("rotate:"));
        sb.Append('\n');
    }
}
