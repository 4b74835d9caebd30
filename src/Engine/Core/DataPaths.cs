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

    /// <summary>The persistent folder's path, without creating it.</summary>
    public static string PersistentPath => _persistent ??= DefaultPersistent();

    /// <summary>The read-only folder beside the executable that holds the built bundles.</summary>
    public static string Shipped
    {
        get => _shipped ?? Path.Combine(AppContext.BaseDirectory, ShippedFolderName);
        set => _shipped = Path.GetFullPath(value);
    }

    /// <summary>Moves the persistent folder; the filesystem root is refused.</summary>
    public static void SetPersistent(string folder)
    {
        if (!TrySetPersistent(folder, out var error))
            throw new ArgumentException(error, nameof(folder));
    }

    /// <summary>Moves the persistent folder; false, with the reason, for the filesystem root or a path
    /// that is not one.</summary>
    public static bool TrySetPersistent(string folder, out string error)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"The data folder '{folder}' is not a usable path ({e.Message}).";
            return false;
        }
        if (Path.GetPathRoot(full) == full)
        {
            error = $"The data folder '{full}' is a filesystem root; choose a folder inside it.";
            return false;
        }
        _persistent = full;
        error = "";
        return true;
    }

    /// <summary>Applies <c>--data-dir DIR</c> from the command line, else the environment variable.</summary>
    public static void Configure(IReadOnlyList<string> args)
    {
        if (!TryConfigure(args, out var error))
            throw new ArgumentException(error, nameof(args));
    }

    /// <summary><see cref="Configure"/> that answers false, with the reason, for a refused folder.</summary>
    public static bool TryConfigure(IReadOnlyList<string> args, out string error)
    {
        error = "";
        for (var i = 0; i < args.Count - 1; i++)
            if (args[i] == "--data-dir")
                return TrySetPersistent(args[i + 1], out error);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment) || TrySetPersistent(fromEnvironment, out error);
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
