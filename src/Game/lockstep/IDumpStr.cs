using System.Text;

namespace Game.Lockstep;

public interface IDumpStr
{
    /// <summary>Appends lines describing the state at <paramref name="tick"/>, each starting with <paramref name="prefix"/>.</summary>
    void DumpStr(StringBuilder sb, string prefix, int tick);
}
