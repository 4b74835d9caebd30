using System.Globalization;
using System.Text;

namespace Game.Lockstep.Services;

/// <summary>Hands out entity ids from 0 in creation order; the next id is part of every snapshot.</summary>
public sealed class IdService : ServiceBase, ITimeMachine, IHashCode, IDumpStr
{
    public int id;

    // Every tick's record is kept until the world ends.
    public Dictionary<int, int> tick2Id = new();

    public override void Init(IWorld world)
    {
        base.Init(world);
        id = 0;
    }

    public int GenId() => id++;

    public void Backup(int tick) => tick2Id[tick] = id;

    /// <summary>Throws <see cref="KeyNotFoundException"/> and changes nothing when the tick has no record.</summary>
    public void RollbackTo(int tick) => id = tick2Id[tick];

    public void CleanSnapshot(int maxVerifiedTick)
    {
    }

    public int GetHash(ref int index) => unchecked(id * PrimeTool.GetPrimer(index++));

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        if (tick == 0)
        {
            sb.Append(string.Format(CultureInfo.InvariantCulture, "{0}Id:{1}", prefix, id)).Append('\n');
        }
    }
}
