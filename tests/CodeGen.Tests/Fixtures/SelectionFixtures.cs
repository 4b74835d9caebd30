using Game.Lockstep;

namespace CodeGen.Tests.Fixtures.Selection;

// Types that show which types the generator takes; described only, never compiled with generated code.

public struct MarkedCell : INeedBackup
{
    public int X;
}

public interface IMarkedContract : INeedBackup
{
}

[NoBackup]
public class SkippedRecord : INeedBackup
{
    public int value;
}

// The marker is inherited as an attribute, but only a type's own markers exclude it.
public class DerivedOfSkipped : SkippedRecord
{
}

public class UnmarkedPart
{
    public int value;
}

public class MarkedPart : INeedBackup
{
    public int value;
}

public class ListHolder : INeedBackup
{
    public List<UnmarkedPart> parts = [];
    public List<MarkedPart> marked = [];
    public UnmarkedPart direct = new();
}
