namespace Game.Lockstep.Keepers;

/// <summary>Record names come from the command line and the launcher: only a plain name inside the record folder is read.</summary>
public static class RecordName
{
    public static bool IsPlain(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "." && name != ".."
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
