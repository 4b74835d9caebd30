namespace Tests.Shared.Builds;

/// <summary>The checkout these tests were built from.</summary>
internal static class Checkout
{
    /// <summary>The folder holding Game.slnx above the tests' output folder.</summary>
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
                    return folder.FullName;
            throw new InvalidOperationException($"No Game.slnx above {AppContext.BaseDirectory}: the tests run outside the repository.");
        }
    }
}
