namespace Game.Lockstep.Views;

/// <summary>The repeated-match soak test: how many server frames end a run and how many runs end the test.
/// A run of the app may shorten both (CI runs short); the defaults are the full test.</summary>
public sealed record SoakSettings(int RunFrames = SoakSettings.DefaultRunFrames, int MaxRuns = SoakSettings.DefaultMaxRuns)
{
    public const int DefaultRunFrames = 3000;
    public const int DefaultMaxRuns = 100;

    /// <summary>Seconds of game time before a run's matchmaking, and between a run's end and the reload.</summary>
    public const int PauseMilliseconds = 3000;
}
