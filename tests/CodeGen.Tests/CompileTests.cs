/*
 * Compiles the generated backup code in memory together with the fixtures' source, then checks its
 * diagnostics, its hidden form and its behaviour at run time. The constructor generates the text
 * once for each test, and Compile turns a text into a compilation and, when that succeeds, a
 * loaded assembly. The loaded fixture types are new types, distinct from those the tests were
 * built with, so the round trip reaches their fields by reflection and their methods through the
 * shared interfaces.
 */
using System.Reflection;
using System.Runtime.Loader;
using System.Text;
using CodeGen.Tests.Fixtures;
using Game.Lockstep;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace CodeGen.Tests;

// The generated file is compiled with the fixtures' own source, as it would be in the game's project.
public sealed class CompileTests : IDisposable
{
    private readonly GeneratorRun _run = new();
    private readonly string _text;

    public CompileTests() => _text = _run.Generate(GeneratorRun.BackupFixtureTypes());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Generated_file_compiles_without_warnings()
    {
        var (compilation, _) = Compile(_text);
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning));
    }

    [Fact]
    public void Hidden_file_compiles_to_nothing_generated()
    {
        _run.Driver.HideGenerateCodes(true);
        var hidden = File.ReadAllText(_run.Driver.OutputFilePath);
        // Hiding may only uncomment the define on the first line; everything after it must stay
        // the same, character for character.
        Assert.Equal("#define HIDE_GENERATED_BACKUP" + _text["//#define HIDE_GENERATED_BACKUP".Length..], hidden);
        var (compilation, _) = Compile(hidden);
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        // With the symbol defined the generated part is skipped by the preprocessor, so its
        // registration class must not exist, while the fixtures still compile alone.
        Assert.Null(compilation.GetTypeByMetadataName("CodeGen.Tests.Generated.GeneratedBackupTypes"));
    }

    [Fact]
    public void Generated_bodies_read_back_what_they_wrote_with_the_same_hash_and_dump()
    {
        var (_, assembly) = Compile(_text);
        // Only the name is taken from the test's own HeroRecord; the type comes from the assembly
        // just compiled.
        var heroType = assembly!.GetType(typeof(HeroRecord).FullName!)!;
        var hero = Activator.CreateInstance(heroType)!;
        Set(hero, "IsRobot", true);
        Set(hero, "entityId", 5);
        Set(hero, "prefabName", "Ball");
        // The field has the recompiled Team type, so a value of the test's own Team would be
        // rejected. The number 1 is Blue, as the dump below shows.
        Set(hero, "team", Enum.ToObject(assembly.GetType(typeof(Team).FullName!)!, 1));
        Set(heroType.GetField("collider")!.GetValue(hero)!, "layer", 3);

        var writer = new Serializer();
        ((IBackup)hero).WriteBackup(writer);
        var copy = Activator.CreateInstance(heroType)!;
        ((IBackup)copy).ReadBackup(new Deserializer(writer.CopyData()));
        // Writing the copy again and comparing the bytes covers every member the writer handles,
        // without naming them here.
        var again = new Serializer();
        ((IBackup)copy).WriteBackup(again);
        Assert.Equal(writer.CopyData(), again.CopyData());

        int heroIndex = 0, copyIndex = 0;
        Assert.Equal(((IHashCode)hero).GetHash(ref heroIndex), ((IHashCode)copy).GetHash(ref copyIndex));
        // Five own terms, and each pose's two members and its own term.
        Assert.Equal(11, copyIndex);

        var dump = new StringBuilder();
        ((IDumpStr)copy).DumpStr(dump, "\t", 0);
        // Nested members get one more tab than their owner. The comparison stops after the
        // collider's layer, so the text of its position and of transformComp is left open.
        Assert.StartsWith("\tIsRobot:True\n\tentityId:5\n\tindexId:0\n\tprefabName:Ball\n\tteam:Blue\n\tcollider:\n\t\tlayer:3\n", dump.ToString());
    }

    /// <summary>
    /// Finds public fields only, and throws if the name does not exist.
    /// </summary>
    private static void Set(object target, string field, object value) => target.GetType().GetField(field)!.SetValue(target, value);

    /// <summary>
    /// Returns the compilation in either case, so that a test can read its diagnostics; the
    /// assembly is null when emitting fails.
    /// </summary>
    private static (CSharpCompilation Compilation, Assembly? Assembly) Compile(string generated)
    {
        using var fixture = typeof(CompileTests).Assembly.GetManifestResourceStream("BackupFixtures.cs")!;
        var fixtureSource = new StreamReader(fixture).ReadToEnd();
        var parse = new CSharpParseOptions(LanguageVersion.Latest);
        var ownAssembly = typeof(CompileTests).Assembly.Location;
        // The references are the assemblies the test process itself runs with. The test assembly
        // is left out because it already contains the fixture types, and declaring them again from
        // source would bring conflict warnings.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => path != ownAssembly)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("GeneratedBackup",
            [CSharpSyntaxTree.ParseText(fixtureSource, parse), CSharpSyntaxTree.ParseText(generated, parse)],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        using var image = new MemoryStream();
        var emitted = compilation.Emit(image);
        if (!emitted.Success)
        {
            return (compilation, null);
        }
        // Emitting leaves the stream at its end, and loading reads from the current position.
        image.Position = 0;
        // A load context of its own keeps this assembly's types apart from the fixtures already
        // loaded in the test process.
        return (compilation, new AssemblyLoadContext("generated-backup", isCollectible: true).LoadFromStream(image));
    }
}
