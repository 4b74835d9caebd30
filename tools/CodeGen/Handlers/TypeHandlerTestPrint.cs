using System.Reflection;
using CodeGen.Config;

namespace CodeGen.Handlers;

/// <summary>
/// An outline for inspecting what the walker reaches: every type is accepted, and each prints its
/// full name followed by one line per member in generation order.
/// </summary>
public sealed class TypeHandlerTestPrint : ITypeHandler
{
    private readonly GenInfo _info;
    private readonly IFiledHandler[] _handlers = [new OutlineLines()];

    public TypeHandlerTestPrint(GenInfo info) => _info = info;

    public Action<Type> OfferType { get; set; } = _ => { };

    public bool CanAddType(Type type) => true;

    public IReadOnlyList<IFiledHandler> GetFiledHandlers() => _handlers;

    public string DealType(Type type, List<string> handlerTexts)
    {
        var members = MemberText.Build(type, _handlers[0], _info, OfferType);
        handlerTexts.Add(members);
        return members.Length == 0 ? TypeNames.FullName(type) : TypeNames.FullName(type) + "\n" + members;
    }

    private sealed class OutlineLines : IFiledHandler
    {
        private const string Prefix = "    ";

        public string DealDic(Type type, MemberInfo member)
        {
            var arguments = type.GetGenericArguments();
            return $"{Prefix}Dict<{arguments[0].Name},{arguments[1].Name}> {member.Name}";
        }

        public string DealList(Type type, MemberInfo member) => $"{Prefix}List<{type.GetGenericArguments()[0].Name}> {member.Name}";

        public string DealArray(Type type, MemberInfo member) => $"{Prefix}Array[{type.GetElementType()!.Name}] {member.Name}";

        public string DealUserClass(Type type, MemberInfo member) => Plain(TypeNames.FullName(type), member);

        public string DealEnum(Type type, MemberInfo member) => Plain(TypeNames.FullName(type).Replace('+', '.'), member);

        public string DealStructOrString(Type type, MemberInfo member) => Plain(TypeNames.FullName(type), member);

        private static string Plain(string typeName, MemberInfo member) => $"{Prefix}{typeName} {member.Name}";
    }
}
