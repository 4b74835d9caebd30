using FixedMath;

namespace Game.Lockstep;

public sealed partial class Deserializer
{
    public FixedPoint ReadFix64() => FixedPoint.FromRaw(ReadInt64());

    public FixedVector2 ReadVector2()
    {
        var at = Take(16);
        return FixedVector2.FromRaw(FastBitConverter.ToInt64(_data!, at), FastBitConverter.ToInt64(_data!, at + 8));
    }

    public FixedVector3 ReadVector3()
    {
        var at = Take(24);
        return FixedVector3.FromRaw(
            FastBitConverter.ToInt64(_data!, at),
            FastBitConverter.ToInt64(_data!, at + 8),
            FastBitConverter.ToInt64(_data!, at + 16));
    }

    public FixedQuaternion ReadQuaternion()
    {
        var at = Take(32);
        return FixedQuaternion.FromRaw(
            FastBitConverter.ToInt64(_data!, at),
            FastBitConverter.ToInt64(_data!, at + 8),
            FastBitConverter.ToInt64(_data!, at + 16),
            FastBitConverter.ToInt64(_data!, at + 24));
    }
}
