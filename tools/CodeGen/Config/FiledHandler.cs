using System.Globalization;
using System.Reflection;
using CodeGen.Handlers;
using Newtonsoft.Json;

namespace CodeGen.Config;

/// <summary>
/// One member handler from the configuration: a template per member kind, formatted with
/// {0} the prefix, {1} the member name and {2} the kind's type name.
/// </summary>
public sealed class FiledHandler : IFiledHandler
{
    [JsonProperty] private string _defaultCodeTemplete = "";
    [JsonProperty] private string _enumCodeTemplete = "";
    [JsonProperty] private string _clsCodeTemplete = "";
    [JsonProperty] private string _arrayCodeTemplete = "";
    [JsonProperty] private string _lstCodeTemplete = "";
    [JsonProperty] private string _dictCodeTemplete = "";

    public string defaultCodeTemplete => _defaultCodeTemplete;
    public string enumCodeTemplete => _enumCodeTemplete;
    public string clsCodeTemplete => _clsCodeTemplete;
    public string arrayCodeTemplete => _arrayCodeTemplete;
    public string lstCodeTemplete => _lstCodeTemplete;
    public string dictCodeTemplete => _dictCodeTemplete;

    /// <summary>Set when generation starts.</summary>
    [JsonIgnore] public string prefix = "";

    /// <summary>Set when generation starts.</summary>
    [JsonIgnore] public ICodeHelper helper = null!;

    public string DealDic(Type type, MemberInfo member) => Format(dictCodeTemplete, member, "");

    public string DealList(Type type, MemberInfo member) =>
        Format(lstCodeTemplete, member, TypeNames.FullName(type.GetGenericArguments()[0]));

    public string DealArray(Type type, MemberInfo member) =>
        Format(arrayCodeTemplete, member, TypeNames.FullName(type.GetElementType()!));

    public string DealUserClass(Type type, MemberInfo member) => Format(clsCodeTemplete, member, helper.GetFuncName(type));

    public string DealEnum(Type type, MemberInfo member) =>
        Format(enumCodeTemplete, member, TypeNames.FullName(type).Replace('+', '.'));

    public string DealStructOrString(Type type, MemberInfo member) => Format(defaultCodeTemplete, member, helper.GetFuncName(type));

    private string Format(string template, MemberInfo member, string typeName) =>
        string.Format(CultureInfo.InvariantCulture, template, prefix, member.Name, typeName);
}
