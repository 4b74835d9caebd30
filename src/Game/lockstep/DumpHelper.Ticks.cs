using System.Globalization;
using System.Text;
using Game.Lockstep.Frames;

namespace Game.Lockstep;

// The per-tick texts: frames received, sent and simulated with every owner's state at the tick's start,
// written as one file when the world ends. Every call does nothing while dumping is off, so switching it
// on mid-match starts the dump at that tick. Lines end in "\n" on every host.
public sealed partial class DumpHelper
{
    public const string Folder = "Dump";
    private const string Rule = "--------------------";

    public World? mWorld;
    public bool enable = true;
    public List<IDumpStr>? mDumps = new();
    public StringBuilder? curSB;
    public Dictionary<int, StringBuilder>? _tick2RawFrameData = new();
    public Dictionary<int, StringBuilder>? _tick2OverrideFrameData = new();

    // Simulated ticks' texts move here at the tick's end, and their emptied builder serves the next new tick.
    private readonly DumpTextStore _finished = new();
    private StringBuilder? _spare;
    private int? _simulatedTick;

    public DumpHelper(World? world) => mWorld = world;

    public int Tick => mWorld?.clientTick ?? 0;

    public void Register(IDumpStr owner) => mDumps?.Add(owner);

    /// <summary>The text of a tick, made on first use; it becomes <see cref="curSB"/>. None while dumping is off.</summary>
    public StringBuilder? GetDumpStringBuilder(int tick)
    {
        if (!enable || _tick2RawFrameData is null)
        {
            return null;
        }
        if (!_tick2RawFrameData.TryGetValue(tick, out var sb))
        {
            _tick2RawFrameData[tick] = sb = _spare ?? new StringBuilder();
            _spare = null;
        }
        curSB = sb;
        return sb;
    }

    /// <summary>The frame simulated at the current tick, then every owner's lines under its type name.</summary>
    public void DumpFrame(ServerFrame frame)
    {
        var tick = Tick;
        if (GetDumpStringBuilder(tick) is not { } sb)
        {
            return;
        }
        _simulatedTick = tick;
        sb.Append("Tick : ").Append(tick.ToString(CultureInfo.InvariantCulture)).Append(Rule).Append('\n');
        sb.Append("Simulate Frame : ").Append(Rule).Append('\n');
        frame.DumpFrame(sb);
        sb.Append('\n');
        foreach (var owner in mDumps ?? [])
        {
            sb.Append(owner.GetType().Name).Append(' ').Append(Rule).Append('\n');
            owner.DumpStr(sb, "\t", tick);
        }
    }

    public void DumpSendFrame(ServerFrame frame)
    {
        if (GetDumpStringBuilder(Tick) is not { } sb)
        {
            return;
        }
        sb.Append("Send Frame : ").Append(Rule).Append('\n');
        frame.DumpFrame(sb);
        sb.Append('\n');
    }

    /// <summary>A free-form entry in the current tick's text.</summary>
    public void DumpString(string text)
    {
        if (GetDumpStringBuilder(Tick) is not { } sb)
        {
            return;
        }
        sb.Append("DumpString : ").Append(Rule).Append('\n');
        sb.Append(text).Append('\n');
    }

    /// <summary>Ends the tick: what the simulated tick's text holds so far is kept aside; later lines for it follow that.</summary>
    public void FrameEnd()
    {
        curSB = null;
        if (_simulatedTick is { } tick && _tick2RawFrameData is not null && _tick2RawFrameData.TryGetValue(tick, out var sb))
        {
            _finished.Add(tick, sb);
            _tick2RawFrameData[tick] = new StringBuilder();
            _spare = sb.Clear();
        }
        _simulatedTick = null;
    }

    /// <summary>
    /// The texts of ticks 0 to the current one in tick order, each followed by a line end; texts of
    /// frames received but not simulated stay out. Empty while dumping is off or after the dump is written.
    /// </summary>
    public string BuildText()
    {
        if (!enable || _tick2RawFrameData is null)
        {
            return "";
        }
        var all = new StringBuilder();
        for (var tick = 0; tick <= Tick; tick++)
        {
            if (_tick2RawFrameData.TryGetValue(tick, out var sb))
            {
                _finished.AppendTo(all, tick);
                all.Append(sb).Append('\n');
            }
        }
        return all.ToString();
    }

    /// <summary>Lets go of the kept texts once the world has ended, written or not.</summary>
    public void Release()
    {
        _finished.Clear();
        _spare = null;
    }

    /// <summary>Writes the dump file under a new name and empties the keeper; returns the file's path, or
    /// none while dumping is off.</summary>
    public string? DumpAll(IWorldHost host)
    {
        if (!enable)
        {
            return null;
        }
        var text = BuildText();
        var path = host.WriteNewFile(Folder, host.UnixSeconds.ToString(CultureInfo.InvariantCulture), ".txt", new UTF8Encoding(false).GetBytes(text));
        curSB = null;
        mDumps?.Clear();
        mDumps = null;
        _tick2RawFrameData?.Clear();
        _tick2RawFrameData = null;
        _tick2OverrideFrameData?.Clear();
        _tick2OverrideFrameData = null;
        _finished.Clear();
        _spare = null;
        return path;
    }
}
