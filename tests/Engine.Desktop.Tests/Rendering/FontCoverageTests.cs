/*
 * Reads the bundled font files from the output folder into sets of code points and checks that
 * Chinese characters missing from the Latin font are present in the fallback.
 */
namespace Engine.Desktop.Tests.Rendering;

public sealed class FontCoverageTests
{
    private static HashSet<int> Cover(string file) =>
        TrueTypeCoverage.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", file)));

    [Fact]
    public void Latin_font_lacks_chinese_and_the_fallback_has_it()
    {
        var latin = Cover(FontSet.LatinFile);
        var chinese = Cover(FontSet.ChineseFile);

        Assert.Contains('A', latin);
        Assert.Contains('é', latin);
        Assert.DoesNotContain('资', latin);
        Assert.Contains('资', chinese);
        Assert.Contains('！', chinese);
    }
}
