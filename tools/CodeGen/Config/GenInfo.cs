using Newtonsoft.Json;

namespace CodeGen.Config;

/// <summary>One generator's configuration, stored as JSON with these field names.</summary>
public sealed class GenInfo
{
    public string __Comment = "";

    /// <summary>Project built by the build step; empty means no build.</summary>
    public string ProjectFilePath = "";

    public string DllRelPath = "";

    /// <summary>Replaces "#NAMESPACE" in the file template.</summary>
    public string NameSpace = "";

    /// <summary>Output folder, relative to the base directory.</summary>
    public string GeneratePath = "";

    public string GenerateFileName = "";

    /// <summary>Short name of the interface that marks a type for generation.</summary>
    public string InterfaceName = "";

    public string TypeHandlerConfigPath = "";

    public bool IsNeedCopyEnum;

    /// <summary>Marker names, separated by ";", that exclude a type.</summary>
    public string IgnoreTypeAttriName = "";

    /// <summary>Marker names, separated by ";", that exclude a member.</summary>
    public string IgnoreFiledAttriName = "";

    /// <summary>Marker names, separated by ";", that include a non-public field.</summary>
    public string ForceGenAttriName = "";

    public FileHandlerInfo FileHandlerInfo = new();

    public static GenInfo Load(string path)
    {
        var info = JsonConvert.DeserializeObject<GenInfo>(File.ReadAllText(path));
        return info ?? throw new InvalidDataException($"Code generator configuration '{path}' is empty.");
    }
}
