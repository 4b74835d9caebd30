using Engine.Core;

namespace Game.Core;

/// <summary>Facts about the machine the game runs on: model, processor and memory read from the system,
/// graphics facts as the renderer reports them through <see cref="Graphics"/> (none until it does).
/// Tests set <see cref="Current"/> to a device of their own; a new engine loop detects again.</summary>
public sealed record DeviceFacts(string DeviceModel, string ProcessorType, int ProcessorCount, int SystemMemoryMB, GraphicsFacts Graphics)
{
    private static DeviceFacts? _current;
    private static GraphicsFacts _graphics = GraphicsFacts.None;

    static DeviceFacts() => SingletonRegistry.Register(static () =>
    {
        _current = null;
        _graphics = GraphicsFacts.None;
    });

    public static DeviceFacts Current
    {
        get => _current ??= Detect(_graphics);
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Set by the host once its renderer is up.</summary>
    public static void ReportGraphics(GraphicsFacts graphics)
    {
        _graphics = graphics ?? throw new ArgumentNullException(nameof(graphics));
        _current = _current is null ? null : _current with { Graphics = graphics };
    }

    private static DeviceFacts Detect(GraphicsFacts graphics) =>
        new(ReadModel(), ReadProcessor(), Environment.ProcessorCount, (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)), graphics);

    private static string ReadModel()
    {
        var vendor = FirstLine("/sys/devices/virtual/dmi/id/sys_vendor");
        var product = FirstLine("/sys/devices/virtual/dmi/id/product_name");
        var model = $"{vendor} {product}".Trim();
        return model.Length > 0 ? model : Environment.MachineName;
    }

    private static string ReadProcessor()
    {
        foreach (var line in ReadLines("/proc/cpuinfo"))
            if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 0)
                return line[(colon + 1)..].Trim();
        return System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString();
    }

    private static string FirstLine(string path) => ReadLines(path).FirstOrDefault()?.Trim() ?? "";

    private static IEnumerable<string> ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device facts: '{path}' cannot be read ({e.Message}).");
            return [];
        }
    }
}
