namespace FixedMath;

// Hash codes from raw values only: HashCode.Combine is seeded per process, and these types end up in
// state that must hash the same on every client.
internal static class FixedHash
{
    internal static int Combine(long a, long b) => unchecked(Fold(a) * 486187739 + Fold(b));

    internal static int Combine(int a, long b) => unchecked(a * 486187739 + Fold(b));

    private static int Fold(long raw) => unchecked((int)raw ^ (int)(raw >> 32));
}
