namespace CodeGen.Config;

/// <summary>The templates of the generated file.</summary>
public sealed class FileHandlerInfo
{
    /// <summary>The file template; entries carry their own line breaks.</summary>
    public string[] FileContent = [];

    /// <summary>Per-type registration line: {0} empty, {1} type name, {2} namespace. Empty means no registration text.</summary>
    public string RegisterCode = "";

    /// <summary>The per-type template.</summary>
    public string[] ClsCodeTemplate = [];

    /// <summary>Member handlers in order; handler i fills "#TYPE_HANDLE" followed by i.</summary>
    public FiledHandler[] TypeHandler = [];
}
