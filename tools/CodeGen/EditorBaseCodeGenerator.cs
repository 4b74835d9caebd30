using System.Globalization;
using CodeGen.Config;
using CodeGen.Handlers;
using CodeGen.Search;

namespace CodeGen;

/// <summary>
/// The generator's driver and the handlers' naming service: finds the root types among the
/// described module's types, walks them and writes the one generated source file.
/// </summary>
public class EditorBaseCodeGenerator : ICodeHelper
{
    public readonly GenInfo GenInfo;
    protected readonly List<Type> togenCodeTypes = [];
    protected readonly HashSet<Type> needNameSpaceTypes = [];
    private readonly ReflectionUtility _search;
    private readonly string _baseDirectory;
    protected readonly TextWriter log;

    public EditorBaseCodeGenerator(GenInfo info, IEnumerable<Type> moduleTypes, string baseDirectory, TextWriter log)
    {
        GenInfo = info;
        _search = new ReflectionUtility(() => moduleTypes);
        _baseDirectory = baseDirectory;
        this.log = log;
    }

    /// <summary>The generated file: the base directory, <c>GeneratePath</c>, <c>GenerateFileName</c>.</summary>
    public string OutputFilePath => Path.Combine(_baseDirectory, GenInfo.GeneratePath, GenInfo.GenerateFileName);

    /// <summary>The walker of the last run.</summary>
    public CodeGenerator? LastGenerator { get; private set; }

    public bool CanAddType(Type type) =>
        !type.IsInterface
        && !Markers.Carries(type, GenInfo.IgnoreTypeAttriName)
        && type.GetInterfaces().Any(i => i.Name == GenInfo.InterfaceName);

    public virtual string prefix => "\t\t\t";

    public string GetNameSpace(Type type) => type.Namespace ?? "";

    public string GetTypeName(Type type)
    {
        var name = TypeNames.FullName(type);
        if (!needNameSpaceTypes.Contains(type))
        {
            name = name[(name.LastIndexOf('.') + 1)..];
        }
        return name.Replace('+', '.');
    }

    public string GetFuncName(Type type)
    {
        var name = TypeNames.FullName(type);
        name = needNameSpaceTypes.Contains(type)
            ? name.Replace(".", "", StringComparison.Ordinal)
            : name[(name.LastIndexOf('.') + 1)..];
        return name.Replace("+", "", StringComparison.Ordinal);
    }

    /// <summary>For derived generators to add roots with <see cref="RegisterType"/> and <see cref="RegisterBaseType"/>.</summary>
    protected virtual void CustomRegisterTypes()
    {
    }

    /// <summary>Registers every module type the naming service accepts.</summary>
    protected virtual void ReflectRegisterTypes()
    {
        foreach (var type in _search.GetTypes().Where(CanAddType))
        {
            RegisterType(type);
        }
    }

    /// <summary>The whole run; writes the output file. <paramref name="isRefresh"/> is not used.</summary>
    public virtual void GenerateCodeNodeData(bool isRefresh, Type[] extraRootTypes)
    {
        var generator = new CodeGenerator(GenInfo, MakeTypeHandler(), log);
        LastGenerator = generator;
        var extensions = generator.GenTypeCode(GetNeedSerilizeTypes(extraRootTypes));
        var fileText = string.Join(" ", GenInfo.FileHandlerInfo.FileContent)
            .Replace("#NAMESPACE", GenInfo.NameSpace, StringComparison.Ordinal)
            .Replace("//#DECLARE_BASE_TYPES", RegistrationText(generator.AllGeneratedTypes), StringComparison.Ordinal)
            .Replace("//#TYPES_EXTENSIONS", extensions, StringComparison.Ordinal);
        Directory.CreateDirectory(Path.GetDirectoryName(OutputFilePath)!);
        Engine.Core.AtomicFile.WriteAllText(OutputFilePath, fileText);
    }

    /// <summary>The member outline of every type reachable from the roots, for inspection.</summary>
    public string PrintOutline()
    {
        var generator = new CodeGenerator(GenInfo, new TypeHandlerTestPrint(GenInfo), log);
        return generator.GenTypeCode(GetNeedSerilizeTypes([]));
    }

    /// <summary>The root types sorted by short name (ordinal; full name breaks ties).</summary>
    protected virtual List<Type> GetNeedSerilizeTypes(Type[] extraRootTypes)
    {
        needNameSpaceTypes.Clear();
        togenCodeTypes.Clear();
        CustomRegisterTypes();
        ReflectRegisterTypes();
        foreach (var type in extraRootTypes)
        {
            RegisterType(type);
        }
        return togenCodeTypes
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ThenBy(TypeNames.FullName, StringComparer.Ordinal)
            .ToList();
    }

    public void RegisterType(Type type)
    {
        if (!togenCodeTypes.Contains(type))
        {
            togenCodeTypes.Add(type);
        }
    }

    public void RegisterBaseType(Type baseType)
    {
        foreach (var type in _search.GetSubTypes(baseType))
        {
            RegisterType(type);
        }
    }

    public void RegisterTypeWithNamespace(Type type) => needNameSpaceTypes.Add(type);

    public void RegisterBaseTypeWithNamespace(Type baseType) => needNameSpaceTypes.UnionWith(_search.GetSubTypes(baseType));

    /// <summary>Turns the generated code off: "//#define" in the file's first line becomes "#define".</summary>
    public void HideGenerateCodes(bool isSave)
    {
        if (!File.Exists(OutputFilePath))
        {
            return;
        }
        var text = File.ReadAllText(OutputFilePath);
        var firstLineEnd = text.IndexOf('\n');
        var firstLine = firstLineEnd < 0 ? text : text[..firstLineEnd];
        var rest = firstLineEnd < 0 ? "" : text[firstLineEnd..];
        Engine.Core.AtomicFile.WriteAllText(OutputFilePath, firstLine.Replace("//#define", "#define", StringComparison.Ordinal) + rest);
    }

    /// <summary>Builds <c>ProjectFilePath</c> (relative to the base directory) in Debug, warnings off, minimal output.</summary>
    public void BuildProject()
    {
        if (string.IsNullOrEmpty(GenInfo.ProjectFilePath))
        {
            log.WriteLine("BuildProject: no ProjectFilePath set, nothing to build");
            return;
        }
        var project = Path.GetFullPath(Path.Combine(_baseDirectory, GenInfo.ProjectFilePath));
        // The path comes from a configuration file: only an existing project file is handed to the
        // build tool, and as one argument, so no text in it can become part of a command.
        if (!project.EndsWith(".csproj", StringComparison.OrdinalIgnoreCase) || !File.Exists(project))
        {
            log.WriteLine($"BuildProject: '{project}' is not an existing .csproj file, not built");
            return;
        }
        CommandRunner.ExecuteCmd("dotnet",
            ["build", project, "-c", "Debug", "-v", "minimal", "-nologo", "-p:WarningLevel=0", "-p:TreatWarningsAsErrors=false"],
            _baseDirectory, log);
    }

    private TypeHandler MakeTypeHandler()
    {
        var handlers = GenInfo.FileHandlerInfo.TypeHandler;
        foreach (var handler in handlers)
        {
            handler.helper = this;
            handler.prefix = prefix;
        }
        var template = string.Join(" ", GenInfo.FileHandlerInfo.ClsCodeTemplate);
        return new TypeHandler(this, handlers, template, GenInfo);
    }

    private string RegistrationText(IEnumerable<Type> types)
    {
        var code = GenInfo.FileHandlerInfo.RegisterCode;
        if (string.IsNullOrEmpty(code))
        {
            return "";
        }
        var lines = types
            .OrderBy(GetTypeName, StringComparer.InvariantCulture)
            .ThenBy(TypeNames.FullName, StringComparer.Ordinal)
            .Select(t => string.Format(CultureInfo.InvariantCulture, code, "", GetTypeName(t), GetNameSpace(t)));
        return string.Join("\n", lines);
    }
}
