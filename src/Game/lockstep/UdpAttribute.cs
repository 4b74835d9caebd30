namespace Game.Lockstep;

// Marker for the serialisation code generator; nothing reads it at run time.
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class UdpAttribute : Attribute
{
}
