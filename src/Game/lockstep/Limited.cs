namespace Game.Lockstep;

// Marker for the serialisation code generator: whether a member's length fits 255 or 65535.
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class Limited : Attribute
{
    public readonly bool le255;
    public readonly bool le65535;

    public Limited()
        : this(false)
    {
    }

    public Limited(bool isLess255)
    {
        le255 = isLess255;
        le65535 = !isLess255;
    }
}
