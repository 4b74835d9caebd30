using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Determinism.Tests;

/// <summary>One use of something a tick must not touch, at a repository-relative path and 1-based line.</summary>
public sealed record DeterminismFinding(string Path, int Line, string Member, string What)
{
    public override string ToString() => $"{Path}:{Line} ({Member}): {What}";
}

/// <summary>A file, or one member of it (a name, or a name with its parameter types as written:
/// "Write(float)"), kept outside the boundary for the reason given.</summary>
public sealed record DeterminismExemption(string Path, string? Member, string Reason);

/// <summary>
/// Reads the code a tick runs, with the types resolved against the built assemblies, and reports every use
/// of floating-point values, clocks, random sources, threads, hash-ordered enumeration, process-seeded hash
/// codes and engine types. Each source project is compiled from its own files, so a scan of a fixture tree
/// reads the same as a scan of the real one.
/// </summary>
public sealed class DeterminismScan(string root, IReadOnlyList<string> folders, IReadOnlyList<string> skippedFolderNames,
    IReadOnlyList<DeterminismExemption> exemptions)
{
    private static readonly Lazy<MetadataReference[]> References = new(LoadReferences);

    private static readonly SyntaxTree ImplicitUsings = CSharpSyntaxTree.ParseText(
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq;"
        + " global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;",
        path: "ImplicitUsings.cs");

    public IReadOnlyList<DeterminismFinding> Run()
    {
        var findings = new List<DeterminismFinding>();
        foreach (var project in ScannedFiles().GroupBy(ProjectOf))
        {
            var scanned = project.ToHashSet(StringComparer.Ordinal);
            var trees = ProjectSources(project.Key)
                .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: path))
                .Append(ImplicitUsings)
                .ToList();
            var compilation = CSharpCompilation.Create(Path.GetFileName(project.Key), trees,
                References.Value.Where(r => !IsAssemblyOf(r, project.Key)),
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
            foreach (var tree in trees.Where(t => scanned.Contains(t.FilePath)))
            {
                var relative = Relative(tree.FilePath);
                var walker = new TickWalker(compilation.GetSemanticModel(tree), relative,
                    exemptions.Where(e => e.Path == relative).ToList());
                walker.Visit(tree.GetRoot());
                findings.AddRange(walker.Findings);
            }
        }
        return findings;
    }

    private IEnumerable<string> ScannedFiles() =>
        from folder in folders
        let full = Path.Combine(root, folder)
        where Directory.Exists(full)
        from file in Directory.EnumerateFiles(full, "*.cs", SearchOption.AllDirectories)
        where !IsSkipped(file)
        orderby file
        select file;

    private bool IsSkipped(string file) =>
        Relative(file).Split('/').SkipLast(1).Any(part => skippedFolderNames.Contains(part, StringComparer.OrdinalIgnoreCase)
            || part is "bin" or "obj");

    // "src/Game/lockstep/x.cs" belongs to the project in "src/Game".
    private string ProjectOf(string file) => Path.Combine(root, string.Join('/', Relative(file).Split('/').Take(2)));

    private static IEnumerable<string> ProjectSources(string projectFolder) =>
        Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    private static bool IsAssemblyOf(MetadataReference reference, string projectFolder) =>
        reference is PortableExecutableReference { FilePath: { } path }
        && Path.GetFileNameWithoutExtension(path) == Path.GetFileName(projectFolder);

    private string Relative(string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    // The platform's assemblies and everything built beside the tests (the game, the engine, their packages).
    private static MetadataReference[] LoadReferences()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var built = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return platform.Concat(built)
            .GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
            .Select(g => (MetadataReference)MetadataReference.CreateFromFile(g.First()))
            .ToArray();
    }
}
