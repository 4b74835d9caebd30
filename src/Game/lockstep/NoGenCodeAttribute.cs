namespace Game.Lockstep;

// Marker for the serialisation code generator; nothing reads it at run time.
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class NoGenCodeAttribute : Attribute
{
}
