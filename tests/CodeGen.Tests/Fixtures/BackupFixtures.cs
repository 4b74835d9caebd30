using System.Collections.Generic;
using FixedMath;
using Game.Lockstep;

namespace CodeGen.Tests.Fixtures;

// Snapshot types the generator's tests describe by reflection; this file is compiled again
// together with the generated file to show that the generated bodies compile.

public enum Team
{
    Red,
    Blue,
}

// Declared out of order: the generated order must not follow declaration.
public partial class HeroRecord : INeedBackup
{
    public PoseRecord transformComp = new();
    public string prefabName = "";
    public Team team;
    public int indexId;
    public PoseRecord collider = new();
    public int entityId;
    public bool IsRobot;
}

public partial class PoseRecord : INeedBackup
{
    public FixedVector3 position;
    public int layer;
}

public partial class ItemRecord : INeedBackup
{
    public int itemId;
}

// One member of every kind, and the members that must stay out.
public partial class LoadoutRecord : INeedBackup
{
    public enum Mode
    {
        Idle,
        Run,
    }

    public HashSet<int> tags = [];
    public List<ItemRecord> items = [];
    public Dictionary<int, int> counts = [];
    public int[] scores = [];
    public ItemRecord mainItem = new();
    public Mode mode;
    [Backup] private int secretSeed = 7;
    public FixedVector3 position;
    public GridCell cell;
    public string Owner = "";
    private int hiddenCounter = 2;
    public static int created;
    [NoBackup] public int cachedFrame;

    public int Level { get; set; }

    public int Score { get; private set; }

    public int Seeds => secretSeed + hiddenCounter;
}

public abstract partial class ShapeBase : INeedBackup
{
    public int shapeId;
}

public partial class CircleShape : ShapeBase
{
    public int radius;
}

public partial class HealthComponent : INeedBackup
{
    public int hp;
}

// A value record member: not generated itself, written through the helpers below.
public struct GridCell
{
    public int X;
    public int Y;

    public override readonly string ToString() => $"{X},{Y}";
}

// Reader and writer operations the generated bodies name after the member types.
public static class FixtureSerialisation
{
    public static void Write(this Serializer writer, GridCell cell)
    {
        writer.Write(cell.X);
        writer.Write(cell.Y);
    }

    public static GridCell ReadGridCell(this Deserializer reader) => new() { X = reader.ReadInt32(), Y = reader.ReadInt32() };

    public static FixedVector3 ReadFixedVector3(this Deserializer reader) => reader.ReadVector3();

    public static int GetHash(this GridCell cell, int index) => unchecked(cell.X * 31 + cell.Y);
}
