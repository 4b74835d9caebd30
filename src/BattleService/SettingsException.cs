namespace BattleService;

/// <summary>Settings the service cannot start with; the message says which and why.</summary>
public sealed class SettingsException(string message) : Exception(message);
