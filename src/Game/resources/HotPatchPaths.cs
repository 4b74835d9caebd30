namespace Game.Resources;

/// <summary>The seam through which the bundle path rule asks the hot update for a downloaded copy
/// of a bundle. The hot update installs its own rule when it starts.</summary>
public static class HotPatchPaths
{
    private static Func<string, string>? _computeAbPath;

    static HotPatchPaths() => Engine.Core.EngineLoop.Resetting += () => _computeAbPath = null;

    /// <summary>The path of the bundle in the download folder when the current hot update delivered it, else "".</summary>
    public static string ComputeABPath(string name) => _computeAbPath?.Invoke(name) ?? "";

    public static void Install(Func<string, string> computeAbPath) => _computeAbPath = computeAbPath;
}
