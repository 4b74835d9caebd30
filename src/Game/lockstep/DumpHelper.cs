using System.Globalization;
using System.Text;

namespace Game.Lockstep;

/// <summary>The readable per-tick dump of the world's state.</summary>
public sealed partial class DumpHelper
{
    /// <summary>
    /// A list under a title: "{prefix}{name} Count:{n}" on one line, then "[", each element's own dump
    /// (prefix "\t" + <paramref name="prefix"/>) or, for an element that has none, "{position}:{text}",
    /// with nothing between elements, then "]" without a line end.
    /// </summary>
    public static void DumpList<T>(string name, IReadOnlyList<T> list, StringBuilder sb, string prefix, int tick)
    {
        sb.Append(prefix).Append(name).Append(" Count:").Append(list.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append('[');
        var inner = "\t" + prefix;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is IDumpStr dump)
            {
                dump.DumpStr(sb, inner, tick);
            }
            else
            {
                sb.Append(i.ToString(CultureInfo.InvariantCulture)).Append(':').Append(Convert.ToString(list[i], CultureInfo.InvariantCulture));
            }
        }
        sb.Append(']');
    }
}
