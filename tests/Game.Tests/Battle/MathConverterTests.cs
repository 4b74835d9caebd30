/*
 * Tests the conversions between fixed-point and engine types. Scalars go through the raw value,
 * and the compound types are built from such scalars, with planes as the exception because their
 * distance changes sign.
 */
using System.Numerics;
using FixedMath;
using Game.Battle;

namespace Game.Tests.Battle;

public class MathConverterTests
{
    /// <summary>
    /// Values beyond the fixed-point range stop at its ends instead of wrapping, and NaN becomes
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1L << 31)]
    [InlineData(-1f, -(1L << 32))]
    [InlineData(1e20f, long.MaxValue)]
    [InlineData(-1e20f, long.MinValue)]
    [InlineData(float.NaN, 0L)]
    public void ScalarsConvertByTheRawRule(float value, long raw)
    {
        Assert.Equal(raw, MathConverter.Convert(value).RV);
        // Only values in range convert back; the comparison is false for NaN, so that row is
        // skipped too.
        if (Math.Abs(value) < 1e9f)
            Assert.Equal(value, MathConverter.Convert(FixedPoint.FromRaw(raw)));
    }

    [Fact]
    public void PlanesFlipTheSignOfTheirDistance()
    {
        var plane = new FixedPlane(new FixedVector3(0, 1, 0), 2);
        var engine = MathConverter.Convert(plane);
        // The engine's plane satisfies dot(normal, p) + D = 0, so a plane 2 along its normal has D
        // = -2.
        Assert.Equal((Vector3.UnitY, -2f), (engine.Normal, engine.D));
        Assert.Equal(plane, MathConverter.Convert(engine));
    }

    [Fact]
    public void CompoundsConvertComponentByComponent()
    {
        var q = new Quaternion(0.5f, 0.5f, 0.5f, 0.25f);
        Assert.Equal(q, MathConverter.ToQuaternion(MathConverter.ToQuaternion(q)));

        var m3 = new FixedMatrix3x3 { M11 = 1, M12 = 2, M13 = 3, M21 = 4, M22 = 5, M23 = 6, M31 = 7, M32 = 8, M33 = 9 };
        var m4 = MathConverter.Convert(m3);
        // The fourth row and column are zero, including M44, so the result is not a homogeneous
        // transform. Distinct entries would also reveal a transposed copy.
        Assert.Equal((2f, 9f, 0f, 0f), (m4.M12, m4.M33, m4.M44, m4.M14));
        MathConverter.Convert(m4, out FixedMatrix3x3 back);
        Assert.Equal(m3.M32, back.M32);

        var points = MathConverter.Convert([new Vector3(1, 2, 3), new Vector3(-0.5f, 0, 4)]);
        Assert.Equal(new FixedVector3(1, 2, 3), points[0]);
        Assert.Equal(new Vector3(-0.5f, 0, 4), MathConverter.Convert(points)[1]);
    }
}
