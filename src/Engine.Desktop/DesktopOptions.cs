namespace Engine.Desktop;

/// <summary>How the desktop window starts. Times are seconds of the loop's unscaled time.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Court Duo";
    /// <summary>The phone's 9:16 portrait design size.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Folder of the text fonts (the Fonts folder beside the executable by default).</summary>
    public string FontFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Fonts");
    /// <summary>Writes a PNG of the window once this much time has run, then quits.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfter { get; init; }
    /// <summary>Leaves through the quit path after this much time; null runs until the window closes.</summary>
    public double? QuitAfter { get; init; }
    /// <summary>Opens the sound card when there is one; off, the loop runs silent.</summary>
    public bool Audio { get; init; } = true;
}
