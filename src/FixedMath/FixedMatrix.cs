/*
 * Builds, combines and applies fixed-point transforms. The factories fill the upper 3 x 3 block
 * with scale or rotation and the fourth row with translation, the product chains them left to
 * right, and Transform or TransformNormal applies the result to a point or a direction. Both read
 * just the first three columns, so the fourth affects products and equality but not the
 * transformed vectors.
 */
namespace FixedMath;

/// <summary>
/// Fixed-point 4 x 4 matrix used with row vectors (v M); the translation sits in the fourth row.
/// </summary>
public struct FixedMatrix : IEquatable<FixedMatrix>
{
    /// <summary>
    /// The first digit is the row and the second the column.
    /// </summary>
    public FixedPoint M11, M12, M13, M14;
    public FixedPoint M21, M22, M23, M24;
    public FixedPoint M31, M32, M33, M34;
    public FixedPoint M41, M42, M43, M44;

    /// <summary>
    /// Unnamed entries stay zero. A default matrix is all zeros and so is not the identity.
    /// </summary>
    public static readonly FixedMatrix Identity = new() { M11 = 1, M22 = 1, M33 = 1, M44 = 1 };

    public readonly FixedVector3 Translation => new(M41, M42, M43);

    public static FixedMatrix CreateTranslation(FixedVector3 t)
    {
        // Assigning a struct copies it, so the shared Identity is not changed below.
        FixedMatrix m = Identity;
        m.M41 = t.x;
        m.M42 = t.y;
        m.M43 = t.z;
        return m;
    }

    /// <summary>
    /// M44 must be 1, or a translation multiplied on afterwards would be lost.
    /// </summary>
    public static FixedMatrix CreateScale(FixedVector3 s) => new() { M11 = s.x, M22 = s.y, M33 = s.z, M44 = 1 };

    /// <summary>The 3 x 3 block as the rotation part, no translation.</summary>
    public static FixedMatrix CreateFromMatrix3x3(FixedMatrix3x3 r) => new()
    {
        M11 = r.M11, M12 = r.M12, M13 = r.M13,
        M21 = r.M21, M22 = r.M22, M23 = r.M23,
        M31 = r.M31, M32 = r.M32, M33 = r.M33,
        M44 = 1,
    };

    public static FixedMatrix CreateFromQuaternion(FixedQuaternion q) => CreateFromMatrix3x3(FixedMatrix3x3.CreateFromQuaternion(q));

    /// <summary>Rotation by the orientation, then translation to the position.</summary>
    public static FixedMatrix CreateFromRigidTransform(FixedRigidTransform transform)
    {
        FixedMatrix m = CreateFromQuaternion(transform.Orientation);
        // The rotation matrix has a zero translation row, so filling it in equals multiplying by a
        // translation matrix on the right.
        m.M41 = transform.Position.x;
        m.M42 = transform.Position.y;
        m.M43 = transform.Position.z;
        return m;
    }

    /// <summary>The upper-left 3 x 3 block.</summary>
    public readonly FixedMatrix3x3 Matrix3x3 => new(M11, M12, M13, M21, M22, M23, M31, M32, M33);

    /// <summary>
    /// With row vectors a * b applies a first, then b. Scaling by 2 and then moving by 1 takes x =
    /// 3 to 7; the opposite order gives 8.
    /// </summary>
    public static FixedMatrix operator *(FixedMatrix a, FixedMatrix b)
    {
        var r = new FixedMatrix();
        // Entries are laid out row by row, so row r and column c, counted from 0, sit at r * 4 +
        // c: M32 is at 2 * 4 + 1 = 9.
        Span<FixedPoint> left = [a.M11, a.M12, a.M13, a.M14, a.M21, a.M22, a.M23, a.M24, a.M31, a.M32, a.M33, a.M34, a.M41, a.M42, a.M43, a.M44];
        Span<FixedPoint> right = [b.M11, b.M12, b.M13, b.M14, b.M21, b.M22, b.M23, b.M24, b.M31, b.M32, b.M33, b.M34, b.M41, b.M42, b.M43, b.M44];
        Span<FixedPoint> product = stackalloc FixedPoint[16];
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                FixedPoint sum = 0;
                // Row of the left matrix times column of the right one, four products for each
                // entry.
                for (int k = 0; k < 4; k++) sum += left[row * 4 + k] * right[k * 4 + column];
                product[row * 4 + column] = sum;
            }
        }
        r.M11 = product[0]; r.M12 = product[1]; r.M13 = product[2]; r.M14 = product[3];
        r.M21 = product[4]; r.M22 = product[5]; r.M23 = product[6]; r.M24 = product[7];
        r.M31 = product[8]; r.M32 = product[9]; r.M33 = product[10]; r.M34 = product[11];
        r.M41 = product[12]; r.M42 = product[13]; r.M43 = product[14]; r.M44 = product[15];
        return r;
    }

    /// <summary>
    /// A translation ends up in the fourth column, which Transform does not read.
    /// </summary>
    public static FixedMatrix Transpose(FixedMatrix m) => new()
    {
        M11 = m.M11, M12 = m.M21, M13 = m.M31, M14 = m.M41,
        M21 = m.M12, M22 = m.M22, M23 = m.M32, M24 = m.M42,
        M31 = m.M13, M32 = m.M23, M33 = m.M33, M34 = m.M43,
        M41 = m.M14, M42 = m.M24, M43 = m.M34, M44 = m.M44,
    };

    /// <summary>The point (w = 1) times the matrix, without the projective divide.</summary>
    public static FixedVector3 Transform(FixedVector3 v, FixedMatrix m) => new(
        v.x * m.M11 + v.y * m.M21 + v.z * m.M31 + m.M41,
        v.x * m.M12 + v.y * m.M22 + v.z * m.M32 + m.M42,
        v.x * m.M13 + v.y * m.M23 + v.z * m.M33 + m.M43);

    /// <summary>The direction (w = 0) times the matrix.</summary>
    public static FixedVector3 TransformNormal(FixedVector3 v, FixedMatrix m) => new(
        v.x * m.M11 + v.y * m.M21 + v.z * m.M31,
        v.x * m.M12 + v.y * m.M22 + v.z * m.M32,
        v.x * m.M13 + v.y * m.M23 + v.z * m.M33);

    public static bool operator ==(FixedMatrix a, FixedMatrix b) => a.Equals(b);
    public static bool operator !=(FixedMatrix a, FixedMatrix b) => !a.Equals(b);

    /// <summary>
    /// Compares all sixteen entries, with no tolerance for rounding differences between two ways of
    /// computing the same transform.
    /// </summary>
    public readonly bool Equals(FixedMatrix o) =>
        M11 == o.M11 && M12 == o.M12 && M13 == o.M13 && M14 == o.M14 &&
        M21 == o.M21 && M22 == o.M22 && M23 == o.M23 && M24 == o.M24 &&
        M31 == o.M31 && M32 == o.M32 && M33 == o.M33 && M34 == o.M34 &&
        M41 == o.M41 && M42 == o.M42 && M43 == o.M43 && M44 == o.M44;

    public override readonly bool Equals(object? obj) => obj is FixedMatrix other && Equals(other);

    /// <summary>
    /// The block and the translation leave out the fourth column, so its four raw values are mixed
    /// in separately.
    /// </summary>
    public override readonly int GetHashCode() => FixedHash.Combine(
        FixedHash.Combine(Matrix3x3.GetHashCode(), Translation.GetHashCode()),
        FixedHash.Combine(FixedHash.Combine(FixedHash.Combine(M14.RV, M24.RV), M34.RV), M44.RV));
}
