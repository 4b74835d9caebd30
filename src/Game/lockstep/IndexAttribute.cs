namespace Game.Lockstep;

// Marker for the serialisation code generator; nothing reads it at run time.
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class IndexAttribute : Attribute
{
    public readonly int idx;

    public IndexAttribute(int idx) => this.idx = idx;
}
