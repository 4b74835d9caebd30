namespace Game.Lockstep.Views;

/// <summary>A run's replay values: the record to replay (under "Record/") and the replay time factor; none keeps the scene's value.</summary>
public sealed record ReplayOptions(string? RecordName, int? Speed);
