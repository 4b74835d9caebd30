namespace Game.Lockstep;

// Marker for the serialisation code generator; nothing reads it at run time.
[AttributeUsage(AttributeTargets.All)]
public sealed class NoToBytesAttribute : Attribute
{
}
