using CodeGen.Config;

namespace CodeGen.Handlers;

/// <summary>Fills the per-type template with the type's names and each member handler's text.</summary>
public sealed class TypeHandler : ITypeHandler
{
    private readonly ICodeHelper _helper;
    private readonly IReadOnlyList<IFiledHandler> _handlers;
    private readonly string _template;
    private readonly GenInfo _info;

    public TypeHandler(ICodeHelper helper, IReadOnlyList<IFiledHandler> handlers, string template, GenInfo info)
    {
        _helper = helper;
        _handlers = handlers;
        _template = template;
        _info = info;
    }

    public Action<Type> OfferType { get; set; } = _ => { };

    public bool CanAddType(Type type) => _helper.CanAddType(type);

    public IReadOnlyList<IFiledHandler> GetFiledHandlers() => _handlers;

    // Handler placeholders are replaced 0, 1, 2...: with more than ten handlers "#TYPE_HANDLE1"
    // would also eat the start of "#TYPE_HANDLE10", so a configuration keeps to ten.
    public string DealType(Type type, List<string> handlerTexts)
    {
        foreach (var handler in _handlers)
        {
            handlerTexts.Add(MemberText.Build(type, handler, _info, OfferType));
        }
        var typeName = _helper.GetTypeName(type);
        var text = _template
            .Replace("#NameSpace", _helper.GetNameSpace(type), StringComparison.Ordinal)
            .Replace("#ClsName", typeName, StringComparison.Ordinal)
            .Replace("#CompName", typeName.Replace("Component", "", StringComparison.Ordinal), StringComparison.Ordinal)
            .Replace("#ClsFuncName", _helper.GetFuncName(type), StringComparison.Ordinal);
        for (var i = 0; i < handlerTexts.Count; i++)
        {
            text = text.Replace("#TYPE_HANDLE" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), handlerTexts[i], StringComparison.Ordinal);
        }
        return text;
    }
}
