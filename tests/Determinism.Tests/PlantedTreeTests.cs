/*
 * Tests the determinism scan on small source trees. Plant wraps one statement in a fixed class and
 * writes it below a temporary root, Scan runs DeterminismScan there with the folder layout of the
 * real tree, and the tests compare the findings. Some statements must be reported at a known line
 * and member, others must give no finding at all. Each test case has its own root, deleted
 * afterwards.
 */
namespace Determinism.Tests;

// Small trees written to a temporary folder in the layout of the real one, so each rule of the scan is
// seen to fire, with file and line, and to stay quiet where it must.
public sealed class PlantedTreeTests : IDisposable
{
    private const string Header = """
        using System.Diagnostics;
        using FixedMath;

        namespace Game.Lockstep;

        public sealed class PlantedTick
        {
            public object Step(int speed, FixedPoint length)
            {

        """; // the planted statement goes on line 10

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees files planted by another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("determinism-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("var drag = 0.5f;", "float or double")]
    [InlineData("var widened = (double)speed;", "float or double")]
    [InlineData("var root = Math.Sqrt(speed);", "Math.Sqrt on floating-point values")]
    [InlineData("var now = DateTime.UtcNow;", "clock System.DateTime")]
    [InlineData("var watch = Stopwatch.StartNew();", "clock System.Diagnostics.Stopwatch")]
    [InlineData("var draw = new Random(speed).Next();", "System.Random")]
    [InlineData("Task.Run(() => speed);", "thread or task type System.Threading.Tasks.Task")]
    [InlineData("Parallel.For(0, speed, _ => { });", "Parallel")]
    [InlineData("lock (this) { }", "lock")]
    [InlineData("foreach (var pair in new Dictionary<int, int>()) { }", "enumeration of Dictionary by foreach")]
    [InlineData("var first = new HashSet<int>().First();", "enumeration of HashSet by First")]
    [InlineData("var keys = new List<int>(new Dictionary<int, int>().Keys);", "enumeration of KeyCollection")]
    [InlineData("int[] copy = [.. new HashSet<int>()];", "enumeration of HashSet by spread")]
    [InlineData("var term = length.GetHashCode();", "GetHashCode")]
    [InlineData("var term = HashCode.Combine(speed);", "HashCode")]
    [InlineData("var handle = typeof(Engine.Core.Transform);", "engine type Engine.Core.Transform")]
    public void Each_rule_names_the_file_and_line_of_the_planted_use(string statement, string what)
    {
        Plant("src/Game/lockstep/PlantedTick.cs", statement);

        // Exactly one finding may start with the expected text, but findings of other rules are
        // allowed beside it. Math.Sqrt(speed), for example, also gives "float or double", because
        // the int argument is converted to double.
        var finding = Assert.Single(Scan(), f => f.What.StartsWith(what, StringComparison.Ordinal));
        Assert.Equal(("src/Game/lockstep/PlantedTick.cs", 10, "Step(int, FixedPoint)"), (finding.Path, finding.Line, finding.Member));
    }

    [Theory]
    [InlineData("var bits = Math.Abs((long)speed) + Math.Max(speed, 3) + Math.BigMul(speed, speed);")]
    [InlineData("foreach (var item in new List<int>()) { }")]
    [InlineData("var found = new Dictionary<int, int>().TryGetValue(speed, out var value);")]
    [InlineData("foreach (var pair in new SortedDictionary<int, int>()) { }")]
    [InlineData("var scaled = length * speed + FixedPoint.One;")]
    public void Integer_helpers_ordered_collections_and_fixed_point_pass(string statement)
    {
        Plant("src/Game/lockstep/PlantedTick.cs", statement);

        // Stricter than the test above: a finding of any rule fails the case.
        Assert.Empty(Scan());
    }

    [Fact]
    public void View_and_session_folders_and_exempted_members_are_skipped_and_missing_folders_tolerated()
    {
        // The first two files are left out by folder name; the last two are scanned, and their
        // findings are dropped by a member exemption and a whole-file exemption.
        Plant("src/Game/lockstep/views/PlantedTick.cs", "var drag = 0.5f;");
        Plant("src/Game/battle/session/PlantedTick.cs", "var now = DateTime.UtcNow;");
        Plant("src/FixedMath/PlantedTick.cs", "var drag = 0.5f;");
        Plant("src/FixedPhysics/PlantedTick.cs", "var drag = 0.5f;");

        var findings = Scan(
            new DeterminismExemption("src/FixedMath/PlantedTick.cs", "Step(int, FixedPoint)", "planted"),
            new DeterminismExemption("src/FixedPhysics/PlantedTick.cs", null, "planted"));

        Assert.Empty(findings);
    }

    [Fact]
    public void An_engine_field_is_reported_where_it_is_used()
    {
        File.WriteAllText(Placed("src/Game/lockstep/Holder.cs"), """
            namespace Game.Lockstep;

            public sealed class Holder
            {
                public Engine.Core.Transform? handle;

                public bool HasHandle() => handle is not null;
            }
            """);

        var findings = Scan(new DeterminismExemption("src/Game/lockstep/Holder.cs", "handle", "view handle"));

        Assert.Equal(["src/Game/lockstep/Holder.cs:7 (HasHandle()): engine type Engine.Core.Transform"],
            findings.Select(f => f.ToString()));
    }

    private void Plant(string path, string statement) =>
        File.WriteAllText(Placed(path), Header + "        " + statement + "\n        return speed;\n    }\n}\n");

    private string Placed(string path)
    {
        // WriteAllText does not create folders, so they are made first.
        var full = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    /// <summary>
    /// Names all four folders even when a test plants only one, so these runs also pass over
    /// folders that are missing.
    /// </summary>
    private IReadOnlyList<DeterminismFinding> Scan(params DeterminismExemption[] exemptions) =>
        new DeterminismScan(_root, ["src/FixedMath", "src/FixedPhysics", "src/Game/lockstep", "src/Game/battle"],
            ["views", "session"], exemptions).Run();
}
