using System.Globalization;

namespace Game.Desktop.Tests.Window;

/// <summary>Whether the machine had processors to spare between <see cref="Start"/> and <see cref="Stop"/>:
/// frame-time checks mean something only then, since an overloaded machine gives the window just its share
/// of them. Read from the processor times the kernel counts; without them the machine counts as idle.</summary>
internal sealed class MachineLoad
{
    // The window itself and the software renderer's threads take about two processors.
    private const double SpareNeeded = 2.5;

    private (long Idle, long Total) _start;
    private (long Idle, long Total)? _stop;

    public void Start() => _start = Read();

    public void Stop() => _stop ??= Read();

    public bool Light
    {
        get
        {
            var stop = _stop ?? Read();
            var total = stop.Total - _start.Total;
            if (total <= 0)
                return true;
            var spare = (double)(stop.Idle - _start.Idle) / total * Environment.ProcessorCount;
            return spare >= SpareNeeded;
        }
    }

    private static (long Idle, long Total) Read()
    {
        if (!File.Exists("/proc/stat"))
            return (0, 0);
        var fields = File.ReadLines("/proc/stat").First().Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..]
            .Select(f => long.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        // idle and iowait
        return (fields[3] + (fields.Length > 4 ? fields[4] : 0), fields.Sum());
    }
}
