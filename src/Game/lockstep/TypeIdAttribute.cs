namespace Game.Lockstep;

// Marker for the serialisation code generator; nothing reads it at run time.
[AttributeUsage(AttributeTargets.Class)]
public sealed class TypeIdAttribute : Attribute
{
    public readonly int idx;

    public TypeIdAttribute(int idx) => this.idx = idx;
}
