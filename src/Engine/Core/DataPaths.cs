namespace Engine.Core;

/// <summary>Where the game keeps its files. The persistent folder is per user (XDG data home) and
/// can be moved per instance with <c>--data-dir DIR</c> or the <see cref="EnvironmentVariable"/>,
/// so that two instances run side by side.</summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "COURTDUO_DATA_DIR";
    public const string FolderName = "court-duo";
    public const string ShippedFolderName = "Shipped";

    private static string? _persistent;
    private static string? _shipped;

    /// <summary>The per-user folder for saves, preferences and unpacked bundles; created on first use.</summary>
    public static string Persistent
    {
        get
        {
            _persistent ??= DefaultPersistent();
            Directory.CreateDirectory(_persistent);
            return _persistent;
        }
    }

    /// <summary>The read-only folder beside the executable that holds the built bundles.</summary>
    public static string Shipped
    {
        get => _shipped ?? Path.Combine(AppContext.BaseDirectory, ShippedFolderName);
        set => _shipped = Path.GetFullPath(value);
    }

    /// <summary>Moves the persistent folder; the filesystem root is refused.</summary>
    public static void SetPersistent(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (Path.GetPathRoot(full) == full)
            throw new ArgumentException($"The data folder '{full}' is a filesystem root; choose a folder inside it.", nameof(folder));
        _persistent = full;
    }

    /// <summary>Applies <c>--data-dir DIR</c> from the command line, else the environment variable.</summary>
    public static void Configure(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count - 1; i++)
            if (args[i] == "--data-dir")
            {
                SetPersistent(args[i + 1]);
                return;
            }
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            SetPersistent(fromEnvironment);
    }

    private static string DefaultPersistent()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, FolderName);
    }

    internal static void Reset(string? persistent, string? shipped)
    {
        _persistent = persistent is null ? null : Path.GetFullPath(persistent);
        _shipped = shipped is null ? null : Path.GetFullPath(shipped);
    }
}
