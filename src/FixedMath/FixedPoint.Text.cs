using System.Globalization;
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
        // Sign, at most ten whole digits, the point and at most 32 fraction digits, written in one append.
        Span<char> chars = stackalloc char[48];
        int length = 0;
        ulong magnitude = Magnitude(RV);
        if (RV < 0) chars[length++] = '-';
        (magnitude >> FractionBits).TryFormat(chars[length..], out int whole, default, CultureInfo.InvariantCulture);
        length += whole;
        ulong fraction = magnitude & (ulong)FractionMask;
        if (fraction != 0) chars[length++] = '.';
        while (fraction != 0)
        {
            fraction *= 10;
            chars[length++] = (char)('0' + (int)(fraction >> FractionBits));
            fraction &= (ulong)FractionMask;
        }
        text.Append(chars[..length]);
    }
}
