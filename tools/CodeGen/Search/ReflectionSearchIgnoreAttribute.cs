namespace CodeGen.Search;

/// <summary>Keeps a class or field out of the type search's sub-type and field results.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class ReflectionSearchIgnoreAttribute : Attribute
{
}
