/*
 * Checks the generated text itself: which members appear and in what order, the line each kind of
 * member gets, the replaced placeholders, the registration list and the set of generated types.
 * The constructor generates all backup fixtures into _text, and most checks cut one method out of
 * it with GeneratorRun.Body. Tests that need another configuration or other root types make a
 * second GeneratorRun of their own.
 */
using System.Text.RegularExpressions;
using CodeGen.Tests.Fixtures;

namespace CodeGen.Tests;

public sealed partial class GeneratedTextTests : IDisposable
{
    /// <summary>
    /// These signatures are searched for literally by GeneratorRun.Body, so they must match the
    /// generated text to the letter.
    /// </summary>
    private const string Writer = "WriteBackup(Serializer writer)";
    private const string Reader = "ReadBackup(Deserializer reader)";
    private const string Hash = "GetHash(ref int idx)";
    private const string Dump = "DumpStr(StringBuilder sb, string prefix, int tick)";

    private readonly GeneratorRun _run = new();
    private readonly string _text;

    public GeneratedTextTests() => _text = _run.Generate(GeneratorRun.BackupFixtureTypes());

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Captures the member name from each label the dump method appends, for example team from
    /// Append("team:").
    /// </summary>
    [GeneratedRegex("Append\\(\"(\\w+):\"\\)")]
    private static partial Regex DumpLabel();

    /// <summary>
    /// Within a kind the order is ordinal, so capitals come first: IsRobot precedes entityId. Kind
    /// outranks name: team, an enumeration, follows prefabName, and collider, a class, follows
    /// team. In LoadoutRecord, Seeds has no setter and Score a private one, so Level is the only
    /// property left.
    /// </summary>
    public static TheoryData<string, string[]> MemberOrders => new()
    {
        { nameof(HeroRecord), ["IsRobot", "entityId", "indexId", "prefabName", "team", "collider", "transformComp"] },
        // Forced private field in, unforced private, static, ignored and private-writer members out;
        // plain, enumeration, user class, array, generic; properties last.
        { nameof(LoadoutRecord), ["Owner", "cell", "position", "secretSeed", "mode", "mainItem", "scores", "counts", "items", "Level"] },
        // Non-private base fields come with the derived type's own.
        { nameof(CircleShape), ["radius", "shapeId"] },
    };

    /// <summary>
    /// The dump method is used because it writes one label for each member, which makes the member
    /// order easy to read off.
    /// </summary>
    [Theory]
    [MemberData(nameof(MemberOrders))]
    public void Members_follow_kind_then_ordinal_name(string className, string[] expected)
    {
        var labels = DumpLabel().Matches(GeneratorRun.Body(_text, className, Dump)).Select(m => m.Groups[1].Value);
        Assert.Equal(expected, labels);
    }

    /// <summary>
    /// Each row pins the line for one kind of member in one method. Snippets that span two lines
    /// also pin the order and the indentation. An enumeration goes through int both ways, a class
    /// member calls its own generated method, and a list is created anew before it is read.
    /// </summary>
    [Theory]
    [InlineData(nameof(HeroRecord), Writer, "\t\t\twriter.Write(IsRobot);\n\t\t\twriter.Write(entityId);")]
    [InlineData(nameof(HeroRecord), Writer, "\t\t\twriter.Write((int)team);\n\t\t\tcollider.WriteBackup(writer);")]
    [InlineData(nameof(HeroRecord), Reader, "\t\t\tIsRobot = reader.ReadBoolean();\n\t\t\tentityId = reader.ReadInt32();")]
    [InlineData(nameof(HeroRecord), Reader, "\t\t\tprefabName = reader.ReadString();")]
    [InlineData(nameof(HeroRecord), Reader, "\t\t\tteam = (CodeGen.Tests.Fixtures.Team)reader.ReadInt32();\n\t\t\tcollider.ReadBackup(reader);")]
    [InlineData(nameof(HeroRecord), Hash, "\t\t\thash += IsRobot.GetHash(idx) * PrimeTool.GetPrimer(idx++);")]
    [InlineData(nameof(HeroRecord), Hash, "\t\t\thash += (int)team * PrimeTool.GetPrimer(idx++);\n\t\t\thash += collider.GetHash(ref idx) * PrimeTool.GetPrimer(idx++);")]
    [InlineData(nameof(HeroRecord), Dump, "\t\t\tsb.Append(prefix).Append(\"collider:\").Append('\\n');\n\t\t\tcollider.DumpStr(sb, \"\\t\" + prefix, tick);")]
    [InlineData(nameof(PoseRecord), Reader, "\t\t\tposition = reader.ReadFixedVector3();")]
    [InlineData(nameof(LoadoutRecord), Reader, "\t\t\tcell = reader.ReadGridCell();")]
    [InlineData(nameof(LoadoutRecord), Reader, "\t\t\tmode = (CodeGen.Tests.Fixtures.LoadoutRecord.Mode)reader.ReadInt32();")]
    [InlineData(nameof(LoadoutRecord), Reader, "\t\t\treader.ReadArray(out scores);")]
    [InlineData(nameof(LoadoutRecord), Reader, "\t\t\titems = new List<CodeGen.Tests.Fixtures.ItemRecord>();")]
    [InlineData(nameof(LoadoutRecord), Writer, "\t\t\tforeach (var pair in counts) { writer.Write(pair.Key); writer.Write(pair.Value); }")]
    // A generic type other than list and map leaves an empty line, here after the list's two.
    [InlineData(nameof(LoadoutRecord), Writer, "foreach (var item in items) item.WriteBackup(writer);\n\n\t\t\twriter.Write(Level);")]
    public void Member_lines_use_the_kinds_template(string className, string method, string snippet)
    {
        Assert.Contains(snippet, GeneratorRun.Body(_text, className, method));
    }

    [Fact]
    public void Type_placeholders_and_file_placeholders_are_replaced()
    {
        // This namespace is that of the registration class, while the partial classes stay in the
        // namespace of the fixtures they extend, as checked below.
        Assert.Contains("namespace CodeGen.Tests.Generated\n", _text);
        Assert.Contains("// comp: Health func: HealthComponent\n", _text);
        Assert.Contains("namespace CodeGen.Tests.Fixtures\n{\n", _text);
        // Placeholders are marked with #. The directives that may remain are removed first, so any
        // # still found belongs to a placeholder that was not replaced.
        Assert.DoesNotContain("#", _text.Replace("#if", "").Replace("#endif", "").Replace("#pragma", "").Replace("//#define", ""));
        Assert.StartsWith("//#define HIDE_GENERATED_BACKUP\n #if !HIDE_GENERATED_BACKUP\n", _text);
    }

    [Fact]
    public void Registration_lists_every_generated_type_sorted_by_name()
    {
        // The comparison is exact and in order. The abstract ShapeBase is listed, while Team,
        // GridCell and the static helper class are not, since they lack INeedBackup.
        var lines = _text.Split('\n').Where(l => l.Contains("typeof(global::", StringComparison.Ordinal)).Select(l => l.Trim());
        string[] names = ["CircleShape", "HealthComponent", "HeroRecord", "ItemRecord", "LoadoutRecord", "PoseRecord", "ShapeBase"];
        Assert.Equal(names.Select(n => $"typeof(global::CodeGen.Tests.Fixtures.{n}),"), lines);
    }

    [Fact]
    public void Empty_registration_template_leaves_no_registration_text()
    {
        // The template must be emptied before generation, and _run has already generated in the
        // constructor, so a fresh run is used.
        using var run = new GeneratorRun();
        run.Info.FileHandlerInfo.RegisterCode = "";
        var text = run.Generate(typeof(ItemRecord));
        // The brackets of the list stay, with an empty line where the entries would be.
        Assert.Contains("        [\n\n        ];", text);
        Assert.DoesNotContain("DECLARE_BASE_TYPES", text);
    }

    [Fact]
    public void Walker_generates_roots_by_name_then_the_classes_their_members_reach()
    {
        using var run = new GeneratorRun();
        run.Generate(typeof(LoadoutRecord), typeof(HeroRecord));
        // The roots are passed in reverse but come out by name. PoseRecord follows because
        // HeroRecord holds it, then ItemRecord, which LoadoutRecord reaches both directly and
        // through a list yet which appears once.
        Assert.Equal([typeof(HeroRecord), typeof(LoadoutRecord), typeof(PoseRecord), typeof(ItemRecord)],
            run.Driver.LastGenerator!.AllGeneratedTypes);
    }

    [Fact]
    public void Second_run_overwrites_the_file_with_the_same_text_and_leaves_no_temporary()
    {
        // The same run is used again, so the second generation writes to the path that already
        // holds the first result.
        var again = _run.Generate(GeneratorRun.BackupFixtureTypes());
        Assert.Equal(_text, again);
        // The output must be the only file in its directory, so a temporary file left behind would
        // fail here.
        Assert.Equal([_run.Driver.OutputFilePath], Directory.GetFiles(Path.GetDirectoryName(_run.Driver.OutputFilePath)!));
    }
}
