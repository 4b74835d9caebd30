namespace Engine.Core;

public enum LoadMode
{
    /// <summary>The new scene replaces every loaded scene; objects kept across loads stay.</summary>
    Single,
    Additive,
}
