using System.Text;

namespace FixedMath;

public partial struct FixedPoint
{
    /// <summary>
    /// The exact decimal value in the invariant form ("-1.5", "0.049999999813735485076904296875"):
    /// every raw value has a terminating expansion of at most 32 fraction digits, so nothing is rounded.
    /// </summary>
    public override readonly string ToString()
    {
        var text = new StringBuilder(48);
        AppendTo(text);
        return text.ToString();
    }

    public readonly void AppendTo(StringBuilder text)
    {
        ulong magnitude = Magnitude(RV);
        if (RV < 0) text.Append('-');
        // An unsigned integer's default text is its plain digits in every culture; this makes no string of its own.
        text.Append(magnitude >> FractionBits);
        ulong fraction = magnitude & (ulong)FractionMask;
        if (fraction == 0) return;
        text.Append('.');
        while (fraction != 0)
        {
            fraction *= 10;
            text.Append((char)('0' + (int)(fraction >> FractionBits)));
            fraction &= (ulong)FractionMask;
        }
    }
}
