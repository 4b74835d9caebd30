namespace Engine.Core;

/// <summary>A non-public field that cloning copies like a public one (public fields always are).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TreeFieldAttribute : Attribute;
