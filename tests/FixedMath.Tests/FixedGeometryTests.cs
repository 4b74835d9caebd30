/*
 * Checks fixed-point vectors, quaternions, matrices, rigid transforms and ray, box, sphere and
 * plane queries against results worked out by hand. Values hold 32 fractional bits, so one raw
 * unit in RV is 2^-32. Exact results are compared with Assert.Equal, rounded ones through the Near
 * helpers with a tolerance in raw units. Matrices act on row vectors, so in a matrix product the
 * left factor applies first, whereas in a quaternion product the right one does.
 */
using FixedMath;

namespace FixedMath.Tests;

public class FixedGeometryTests
{
    /// <summary>
    /// The default of 64 raw units is about 1.5e-8; the 256 used for quaternion components is about
    /// 6e-8.
    /// </summary>
    private static void Near(FixedPoint expected, FixedPoint actual, long rawTolerance = 64) =>
        Assert.True(Math.Abs(expected.RV - actual.RV) <= rawTolerance, $"expected {expected}, got {actual}");

    private static void Near(FixedVector3 expected, FixedVector3 actual, long rawTolerance = 64)
    {
        Near(expected.x, actual.x, rawTolerance);
        Near(expected.y, actual.y, rawTolerance);
        Near(expected.z, actual.z, rawTolerance);
    }

    [Fact]
    public void Length_is_exact_and_does_not_overflow_early()
    {
        Assert.Equal((FixedPoint)5, new FixedVector3(3, 4, 0).Length());
        Assert.Equal((FixedPoint)5, new FixedVector2(-3, 4).Length());
        // 2^20 squared overflows Q32.32, the 128-bit sum of squares does not.
        Assert.Equal(7800463371553962L, new FixedVector3(1 << 20, 1 << 20, 1 << 20).Length().RV); // 2^52 sqrt(3), rounded
        // The true length is about 1.41 times the largest value, so the result is clamped to it
        // instead of wrapping.
        Assert.Equal(FixedPoint.MaxValue, new FixedVector3(FixedPoint.MaxValue, FixedPoint.MaxValue, 0).Length());
        // Two raw units squared would vanish in a 32-bit fraction, yet the length comes out exact.
        Assert.Equal(2L, new FixedVector3(FixedPoint.FromRaw(2), 0, 0).Length().RV);
    }

    [Fact]
    public void Normalize_gives_unit_length_and_keeps_zero()
    {
        Assert.Equal(FixedVector3.Zero, FixedVector3.Normalize(FixedVector3.Zero));
        Assert.Equal(FixedVector2.Zero, FixedVector2.Normalize(FixedVector2.Zero));
        Near(FixedPoint.One, FixedVector3.Normalize(new FixedVector3(1, -7, 3)).Length(), 4);
        Assert.Equal(new FixedVector3(0, -1, 0), FixedVector3.Normalize(new FixedVector3(0, -12, 0)));
    }

    [Fact]
    public void Cross_and_dot()
    {
        Assert.Equal(FixedVector3.UnitZ, FixedVector3.Cross(FixedVector3.UnitX, FixedVector3.UnitY));
        Assert.Equal((FixedPoint)32, FixedVector3.Dot(new FixedVector3(1, 2, 3), new FixedVector3(4, 5, 6)));
        Assert.Equal((FixedPoint)(-2), FixedVector2.Cross(new FixedVector2(1, 2), new FixedVector2(3, 4)));
    }

    [Fact]
    public void Quaternion_rotates_like_its_matrix_and_back()
    {
        FixedQuaternion q = FixedQuaternion.CreateFromAxisAngle(new FixedVector3(0, 1, 0), FixedPoint.HalfPi);
        // A quarter turn about y takes x to -z.
        Near(new FixedVector3(0, 0, -1), FixedQuaternion.Transform(FixedVector3.UnitX, q));
        FixedMatrix3x3 m = FixedMatrix3x3.CreateFromQuaternion(q);
        Near(new FixedVector3(0, 0, -1), FixedMatrix3x3.Transform(FixedVector3.UnitX, m));
        Near(new FixedVector3(0, 0, -1), m.Row1); // rows are the rotated axes

        // The axis has length sqrt(14), not 1. The round trip through a matrix needs a unit
        // quaternion, so CreateFromAxisAngle has to cope with such an axis.
        FixedQuaternion general = FixedQuaternion.CreateFromAxisAngle(new FixedVector3(1, 2, -3), 2);
        FixedQuaternion back = FixedQuaternion.CreateFromRotationMatrix(FixedMatrix3x3.CreateFromQuaternion(general));
        // q and -q are the same rotation, and the matrix cannot tell which it came from, so the
        // signs are aligned before the components are compared.
        if (FixedQuaternion.Dot(back, general) < 0) back = -back;
        Near(general.X, back.X, 256);
        Near(general.Y, back.Y, 256);
        Near(general.Z, back.Z, 256);
        Near(general.W, back.W, 256);
    }

    [Fact]
    public void Quaternion_product_applies_the_right_operand_first()
    {
        FixedQuaternion aboutY = FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitY, FixedPoint.HalfPi);
        FixedQuaternion aboutX = FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitX, FixedPoint.HalfPi);
        FixedVector3 v = FixedQuaternion.Transform(FixedVector3.UnitZ, aboutY * aboutX);
        Near(FixedQuaternion.Transform(FixedQuaternion.Transform(FixedVector3.UnitZ, aboutX), aboutY), v);
        // The other order would turn z to x about y and leave it there, giving (1, 0, 0).
        Near(new FixedVector3(0, -1, 0), v); // z turns to -y about x, and -y stays under the turn about y
    }

    [Fact]
    public void Normalize_of_the_zero_quaternion_is_the_identity() =>
        Assert.Equal(FixedQuaternion.Identity, FixedQuaternion.Normalize(default));

    [Fact]
    public void Slerp_and_lerp_meet_the_ends_and_the_middle()
    {
        FixedQuaternion a = FixedQuaternion.Identity;
        FixedQuaternion b = FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitY, FixedPoint.HalfPi);
        FixedQuaternion half = FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitY, FixedPoint.HalfPi / 2);
        FixedQuaternion s = FixedQuaternion.Slerp(a, b, FixedPoint.Half), l = FixedQuaternion.Lerp(a, b, FixedPoint.Half);
        Near(half.Y, s.Y, 256);
        Near(half.W, s.W, 256);
        // The plain average has y = 0.3536 and length 0.9239; only after normalising does y become
        // 0.3827, the value at half the angle. Lerp and Slerp agree here because the middle is
        // symmetric.
        Near(half.Y, l.Y, 256);
        Near(b.Y, FixedQuaternion.Slerp(a, b, 1).Y, 256);
    }

    [Fact]
    public void Matrix_inverse_and_rigid_transform_round_trip()
    {
        var m = new FixedMatrix3x3(2, 0, 1, 1, 3, 0, 0, 1, 4);
        // The determinant is 25, so the inverse holds 25ths that binary fractions cannot store
        // exactly, and the product is only near the identity.
        FixedMatrix3x3 product = m * FixedMatrix3x3.Invert(m);
        Near(FixedPoint.One, product.M11);
        Near(FixedPoint.Zero, product.M12);
        Near(FixedPoint.One, product.M33);
        // The second row is twice the first, so there is no inverse; the result is the all-zero
        // matrix rather than an exception.
        Assert.Equal(default, FixedMatrix3x3.Invert(new FixedMatrix3x3(1, 2, 3, 2, 4, 6, 0, 0, 1)));

        var pose = new FixedRigidTransform(new FixedVector3(1, 2, 3), FixedQuaternion.CreateFromAxisAngle(FixedVector3.UnitZ, 1));
        FixedVector3 p = new(5, -1, 2);
        Near(p, pose.InverseTransform(pose.Transform(p)));
        Near(p, FixedRigidTransform.Invert(pose).Transform(pose.Transform(p)));

        FixedMatrix world = FixedMatrix.CreateFromRigidTransform(pose);
        Near(pose.Transform(p), FixedMatrix.Transform(p, world));
        Assert.Equal(pose.Position, world.Translation);
        // Rotation first, then translation; swapped, the position would be rotated as well and the
        // point would end up elsewhere.
        Near(pose.Transform(p), FixedMatrix.Transform(p, FixedMatrix.CreateFromQuaternion(pose.Orientation) * FixedMatrix.CreateTranslation(pose.Position)));
    }

    [Fact]
    public void Ray_hits_box_sphere_and_plane_at_the_entry_distance()
    {
        var ray = new FixedRay(new FixedVector3(0, 0, -10), FixedVector3.UnitZ);
        Assert.True(ray.Intersects(new FixedBoundingBox(new FixedVector3(-1, -1, -1), new FixedVector3(1, 1, 1)), out FixedPoint t));
        // From z = -10 to the box face at z = -1. The sphere of radius 2 is met at z = -2, hence
        // the 8 further down.
        Assert.Equal((FixedPoint)9, t);
        Assert.False(ray.Intersects(new FixedBoundingBox(new FixedVector3(2, 2, 2), new FixedVector3(3, 3, 3)), out _));
        Assert.True(ray.Intersects(new FixedBoundingSphere(new FixedVector3(0, 0, 0), 2), out t));
        Assert.Equal((FixedPoint)8, t);
        Assert.False(ray.Intersects(new FixedBoundingSphere(new FixedVector3(0, 0, -20), 2), out _));
        Assert.True(ray.Intersects(FixedPlane.CreateFromPointNormal(new FixedVector3(0, 0, 5), FixedVector3.UnitZ), out t));
        Assert.Equal((FixedPoint)15, t);
        Assert.False(new FixedRay(FixedVector3.Zero, FixedVector3.UnitX).Intersects(new FixedPlane(FixedVector3.UnitZ, 1), out _));
    }

    [Fact]
    public void Boxes_and_spheres_touching_intersect()
    {
        var a = new FixedBoundingBox(FixedVector3.Zero, FixedVector3.One);
        // The boxes share only the point (1, 1, 1), so bounds are inclusive. The next pair touches
        // in x and z, but the gap from 1 to 2 in y is enough to part it.
        Assert.True(a.Intersects(new FixedBoundingBox(FixedVector3.One, new FixedVector3(2, 2, 2))));
        Assert.False(a.Intersects(new FixedBoundingBox(new FixedVector3(1, 2, 1), new FixedVector3(2, 3, 2))));
        Assert.True(new FixedBoundingSphere(FixedVector3.Zero, 1).Intersects(new FixedBoundingSphere(new FixedVector3(2, 0, 0), 1)));
        Assert.Equal(new FixedBoundingBox(FixedVector3.Zero, new FixedVector3(2, 3, 2)),
            FixedBoundingBox.CreateMerged(a, new FixedBoundingBox(FixedVector3.One, new FixedVector3(2, 3, 2))));
    }

    [Fact]
    public void Plane_distance_and_normalize()
    {
        // Normal and D are both divided by the length 2, so the plane y = 2 stays the same and
        // DotCoordinate gives a true distance: 5 - 2 = 3.
        var plane = FixedPlane.Normalize(new FixedPlane(new FixedVector3(0, 2, 0), -4));
        Assert.Equal(FixedVector3.UnitY, plane.Normal);
        Assert.Equal((FixedPoint)(-2), plane.D);
        Assert.Equal((FixedPoint)3, plane.DotCoordinate(new FixedVector3(7, 5, 1)));
    }
}
