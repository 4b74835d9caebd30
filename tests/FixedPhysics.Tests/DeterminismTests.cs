/*
 * Runs the six-body scene for 3000 steps in a fresh space and compares the hash of its final state
 * with one pinned value, first twice in a row and then under an altered thread culture.
 */
using System.Globalization;
using static FixedPhysics.Tests.Scenes;

namespace FixedPhysics.Tests;

public class DeterminismTests
{
    // Pinned: any change to the step's arithmetic or order shows here. Same value in Debug and Release.
    private const ulong SixBodyHash = 5984850950478083103;

    private static ulong Run()
    {
        var space = SixBodies();
        Step(space, 3000);
        return StateHash(space);
    }

    [Fact]
    public void Six_body_scene_gives_the_pinned_hash_after_3000_steps()
    {
        Assert.Equal(SixBodyHash, Run());
        // A repeat in the same process catches static state left behind by the first run.
        Assert.Equal(SixBodyHash, Run());
    }

    [Fact]
    public void Culture_of_the_thread_does_not_change_the_result()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture itself is read-only, so a clone is altered.
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            culture.NumberFormat.NegativeSign = "\u2212";
            culture.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = culture;
            Assert.Equal(SixBodyHash, Run());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
