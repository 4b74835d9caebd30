namespace CodeGen;

/// <summary>Where the generator's relative paths start.</summary>
public static class Define
{
    public static string RelPath = "";

    /// <summary>The folder the tool was started in, followed by <see cref="RelPath"/>.</summary>
    public static string BaseDirectory => Path.Combine(Environment.CurrentDirectory, RelPath);
}
