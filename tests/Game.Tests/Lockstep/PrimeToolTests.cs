/*
 * Checks that PrimeTool serves the 1229 primes below 10000 in ascending order and wraps an index
 * of either sign into that table.
 */
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class PrimeToolTests
{
    /// <summary>
    /// Negative indexes count from the end: -1 gives the last prime. int.MinValue leaves remainder
    /// -330, hence index 899 and prime 6997.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(1228, 9973)]
    [InlineData(1229, 2)]
    [InlineData(-1, 9973)]
    [InlineData(-1229, 2)]
    [InlineData(int.MinValue, 6997)]
    [InlineData(int.MaxValue, 2213)]
    public void Index_wraps_around_the_table_of_1229_primes(int index, int prime)
    {
        Assert.Equal(prime, PrimeTool.GetPrimer(index));
    }

    [Fact]
    public void Table_holds_the_primes_below_10000_ascending()
    {
        Assert.Equal(1229, PrimeTool.Count);
        var table = Enumerable.Range(0, PrimeTool.Count).Select(PrimeTool.GetPrimer).ToArray();
        // Tries divisors from 2 to the root of n. For 2 and 3 that range is empty, so they pass.
        static bool IsPrime(int n) => n >= 2 && Enumerable.Range(2, (int)Math.Sqrt(n) - 1).All(d => n % d != 0);
        Assert.Equal(Enumerable.Range(2, 9998).Where(IsPrime), table);
    }
}
