using System.Text;

namespace Game.Core;

/// <summary>Text assets of the built-in resources: a path without extension ("Data/CSV/AILevelData")
/// names the file of that name, whatever its extension, under content/Resources beside the executable.</summary>
public static class BuiltInText
{
    public static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "content", "Resources");

    private static string? _root;

    static BuiltInText() => SingletonRegistry.Register(static () => _root = null);

    /// <summary>The folder searched; tests point it at their own fixtures until the next engine loop.</summary>
    internal static string Root
    {
        get => _root ?? DefaultRoot;
        set => _root = Path.GetFullPath(value);
    }

    /// <summary>The text (UTF-8, without a byte-order mark) of the asset at <paramref name="path"/>;
    /// false when there is none or the path leaves the resources folder.</summary>
    public static bool TryLoad(string path, out string text)
    {
        text = "";
        var file = Find(path);
        if (file is null)
            return false;
        var bytes = File.ReadAllBytes(file);
        var body = bytes.AsSpan();
        if (body.StartsWith(Encoding.UTF8.Preamble))
            body = body[Encoding.UTF8.Preamble.Length..];
        text = Encoding.UTF8.GetString(body);
        return true;
    }

    private static string? Find(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\') || path.Split('/').Any(static p => p is "" or "." or ".."))
            return null;
        var folder = Path.Combine(Root, Path.GetDirectoryName(path) ?? "");
        var name = Path.GetFileName(path);
        if (!Directory.Exists(folder))
            return null;
        return Directory.EnumerateFiles(folder)
            .Where(f => Path.GetFileNameWithoutExtension(f) == name || Path.GetFileName(f) == name)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }
}
