namespace Game.Lockstep;

// Marker for the serialisation code generator; nothing reads it at run time.
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumMultiAttribute : Attribute
{
}
