using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Game.Lockstep;

// Log texts of messages show their public instance fields only, in declaration order. Properties stay
// out: computed ones on value types (a vector's normalised copy) would recurse without end.
internal sealed class PublicFieldsContractResolver : DefaultContractResolver
{
    public static readonly PublicFieldsContractResolver Instance = new();

    protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        objectType.GetFields(BindingFlags.Public | BindingFlags.Instance).Cast<MemberInfo>().ToList();
}
