/*
 * Checks which types the generator accepts, searches for and reaches through members. Some tests
 * ask the selection rules directly, while others run a generation or print an outline and look at
 * the types that come out. The selection fixtures supply the edge cases: ignored, inherited,
 * unmarked and interface types.
 */
using CodeGen.Handlers;
using CodeGen.Search;
using CodeGen.Tests.Fixtures;
using CodeGen.Tests.Fixtures.Selection;

namespace CodeGen.Tests;

public sealed class SelectionTests : IDisposable
{
    private readonly GeneratorRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(typeof(HeroRecord), true)]
    [InlineData(typeof(ShapeBase), true)]
    [InlineData(typeof(MarkedCell), true)]
    [InlineData(typeof(IMarkedContract), false)]
    [InlineData(typeof(SkippedRecord), false)]
    [InlineData(typeof(DerivedOfSkipped), true)]
    [InlineData(typeof(UnmarkedPart), false)]
    public void Types_are_taken_by_interface_unless_an_interface_or_marked_to_ignore(Type type, bool expected)
    {
        // The driver has no module types, because the rule is asked about one type at a time and
        // nothing is generated.
        var driver = new EditorBaseCodeGenerator(_run.Info, [], _run.BaseDirectory, _run.Log);
        Assert.Equal(expected, driver.CanAddType(type));
    }

    /// <summary>
    /// SkippedRecord carries only NoBackupAttribute. The list is split at semicolons and one match
    /// is enough; the name needs its Attribute suffix and the same case, and an empty list matches
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("NoBackup", false)]
    [InlineData("NoBackupAttribute", true)]
    [InlineData("BackupAttribute;NoBackupAttribute", true)]
    [InlineData("noBackupAttribute", false)]
    public void Marker_lists_match_exact_short_names(string list, bool expected)
    {
        Assert.Equal(expected, Markers.Carries(typeof(SkippedRecord), list));
    }

    [Fact]
    public void Member_classes_are_generated_only_when_marked_yet_keep_their_member_lines()
    {
        var text = _run.Generate(typeof(ListHolder));
        // MarkedPart is reached as the element type of a list. UnmarkedPart is reached too but
        // gets no class, although the line that calls its method is still written for the member
        // direct.
        Assert.Equal([typeof(ListHolder), typeof(MarkedPart)], _run.Driver.LastGenerator!.AllGeneratedTypes);
        Assert.Contains("\t\t\tdirect.WriteBackup(writer);", text);
        Assert.DoesNotContain("class UnmarkedPart", text);
    }

    [Fact]
    public void Ignored_type_is_refused_and_logged_each_time_it_is_offered()
    {
        var driver = new EditorBaseCodeGenerator(_run.Info, [], _run.BaseDirectory, _run.Log);
        var handlers = _run.Info.FileHandlerInfo.TypeHandler;
        // The generator is built by hand here, so the test links each handler to the driver before
        // the handlers are used.
        foreach (var handler in handlers)
        {
            handler.helper = driver;
        }
        var generator = new CodeGenerator(_run.Info, new TypeHandler(driver, handlers, "", _run.Info), _run.Log);
        // The ignored type must be known before generation starts, since it is met only while the
        // members of ListHolder are walked.
        generator.AddIgnoredTypes([typeof(MarkedPart)]);
        generator.GenTypeCode([typeof(ListHolder)]);

        Assert.Equal([typeof(ListHolder)], generator.AllGeneratedTypes);
        var line = "Try to serialize ignore type" + typeof(MarkedPart).FullName;
        // MarkedPart is the element of a single list, and the refusal is expected once for each
        // handler.
        Assert.Equal(handlers.Length, _run.Log.ToString().Split(Environment.NewLine).Count(l => l == line));
    }

    [Fact]
    public void Type_search_finds_concrete_unignored_subtypes()
    {
        var search = new ReflectionUtility(() => typeof(SelectionTests).Assembly.GetTypes());
        // ShapeBase is abstract and is not listed among its own subtypes. In the next check
        // SkippedRecord is left out by its own marker, while DerivedOfSkipped, which only inherits
        // that marker, stays.
        Assert.Equal([typeof(CircleShape)], search.GetSubTypes(typeof(ShapeBase)));
        Assert.Equal([typeof(DerivedOfSkipped)], search.GetSubTypes(typeof(SkippedRecord)));
        // The interface that is searched for counts as one of its own results.
        Assert.Contains(typeof(IMarkedContract), search.GetInterfaces(typeof(IMarkedContract)));
    }

    [Fact]
    public void Outline_lists_members_of_every_reached_type()
    {
        var driver = new EditorBaseCodeGenerator(_run.Info, [typeof(ListHolder)], _run.BaseDirectory, _run.Log);
        // The outline also covers types that would not be generated, such as UnmarkedPart. It
        // comes before MarkedPart because the member direct, a plain class, is listed ahead of the
        // lists.
        var outline = driver.PrintOutline();
        Assert.Equal(
            "CodeGen.Tests.Fixtures.Selection.ListHolder\n    CodeGen.Tests.Fixtures.Selection.UnmarkedPart direct\n"
            + "    List<MarkedPart> marked\n    List<UnmarkedPart> parts\n"
            + "CodeGen.Tests.Fixtures.Selection.UnmarkedPart\n    System.Int32 value\n"
            + "CodeGen.Tests.Fixtures.Selection.MarkedPart\n    System.Int32 value\n",
            outline);
    }
}
