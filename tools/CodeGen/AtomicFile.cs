using System.Text;

namespace CodeGen;

/// <summary>Replaces a file in one step, so a failed run never leaves half a generated file.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoMark = new(false);

    public static void WriteAllText(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text, Utf8NoMark);
        File.Move(temporary, path, overwrite: true);
    }
}
