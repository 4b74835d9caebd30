/*
 * Gives each test its own generator configuration, log and temporary directory. Generate runs a
 * driver, keeps it in Driver and returns the written file's text, from which Body cuts single
 * methods. Disposing deletes the directory with everything generated in it.
 */
using CodeGen.Config;
using CodeGen.Tests.Fixtures;

namespace CodeGen.Tests;

/// <summary>One generation over the fixture types into a fresh temporary base directory.</summary>
public sealed class GeneratorRun : IDisposable
{
    public const string ConfigFile = "Fixtures/backup-gen.json";

    public readonly string BaseDirectory = Directory.CreateTempSubdirectory("codegen-").FullName;
    public readonly StringWriter Log = new();
    /// <summary>
    /// Loaded anew for each run, so a test may change it before generating without touching other
    /// runs.
    /// </summary>
    public readonly GenInfo Info = LoadConfig();
    /// <summary>
    /// Null until Generate has run; the output path and the last generator are read through it
    /// afterwards.
    /// </summary>
    public EditorBaseCodeGenerator Driver = null!;

    public static GenInfo LoadConfig() => GenInfo.Load(Path.Combine(AppContext.BaseDirectory, ConfigFile));

    /// <summary>The snapshot fixtures of one namespace: every root the generator should find.</summary>
    public static Type[] BackupFixtureTypes() =>
        typeof(HeroRecord).Assembly.GetTypes().Where(t => t.Namespace == typeof(HeroRecord).Namespace).ToArray();

    public string Generate(params Type[] moduleTypes) => Generate(new EditorBaseCodeGenerator(Info, moduleTypes, BaseDirectory, Log));

    public string Generate(EditorBaseCodeGenerator driver)
    {
        Driver = driver;
        driver.GenerateCodeNodeData(false, []);
        return File.ReadAllText(driver.OutputFilePath);
    }

    /// <summary>The body of one generated method of one generated class.</summary>
    public static string Body(string text, string className, string signature)
    {
        // The search narrows step by step: class, signature after it, opening brace, then the
        // first closing brace indented by eight spaces. Lines inside a body are indented with
        // tabs, so their braces do not end it early. A missing signature makes the next search
        // throw.
        var classAt = text.IndexOf($"public partial class {className} :", StringComparison.Ordinal);
        Assert.True(classAt >= 0, $"class {className} not generated");
        var start = text.IndexOf("{\n", text.IndexOf(signature, classAt, StringComparison.Ordinal), StringComparison.Ordinal) + 2;
        var end = text.IndexOf("\n        }", start, StringComparison.Ordinal);
        return text[start..end];
    }

    public void Dispose() => Directory.Delete(BaseDirectory, recursive: true);
}
