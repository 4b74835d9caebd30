namespace Game.Lockstep.Keepers;

/// <summary>A record that cannot be replayed: a bad name, a file that cannot be read, or bytes that are no whole record.</summary>
public sealed class RecordException(string message) : Exception(message);
