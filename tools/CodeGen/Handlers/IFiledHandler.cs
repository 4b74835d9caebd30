using System.Reflection;

namespace CodeGen.Handlers;

/// <summary>Produces one member's line for one kind of member type.</summary>
public interface IFiledHandler
{
    string DealDic(Type type, MemberInfo member);

    string DealList(Type type, MemberInfo member);

    string DealArray(Type type, MemberInfo member);

    string DealUserClass(Type type, MemberInfo member);

    string DealEnum(Type type, MemberInfo member);

    string DealStructOrString(Type type, MemberInfo member);
}
