namespace Game.Lockstep;

// The weights of the state hash. Every client must use the same table, so it is derived
// from nothing but its bound: the 1229 primes below 10000, ascending.
public static class PrimeTool
{
    private const int Bound = 10000;

    private static readonly int[] _primers = Sieve();

    public static int Count => _primers.Length;

    /// <summary>The prime at <paramref name="index"/> modulo the table size; negative indices wrap from the end.</summary>
    public static int GetPrimer(int index)
    {
        var slot = index % _primers.Length;
        if (slot < 0)
        {
            slot += _primers.Length;
        }
        return _primers[slot];
    }

    private static int[] Sieve()
    {
        var composite = new bool[Bound];
        var primes = new List<int>(1229);
        for (var n = 2; n < Bound; n++)
        {
            if (composite[n])
            {
                continue;
            }
            primes.Add(n);
            for (var multiple = n * n; multiple < Bound; multiple += n)
            {
                composite[multiple] = true;
            }
        }
        return primes.ToArray();
    }
}
