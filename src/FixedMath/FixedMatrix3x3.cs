/*
 * Holds the 3 x 3 matrix arithmetic for rotations, scales and general linear maps on FixedVector3.
 * A matrix is built from a diagonal, three rows or a unit quaternion, combined with the operators,
 * then applied by Transform, or by TransformTranspose to undo a rotation without inverting. The
 * methods return new values and leave their operands unchanged. Sums and products go through the
 * FixedPoint operators, so each product is rounded to a raw unit and overflow saturates instead of
 * wrapping.
 */
namespace FixedMath;

/// <summary>
/// Fixed-point 3 x 3 matrix used with row vectors: a vector transforms as v M, so the rows of a
/// rotation matrix are the rotated local X, Y and Z axes.
/// </summary>
public struct FixedMatrix3x3 : IEquatable<FixedMatrix3x3>
{
    public FixedPoint M11, M12, M13;
    public FixedPoint M21, M22, M23;
    public FixedPoint M31, M32, M33;

    /// <summary>
    /// The integer arguments convert implicitly to FixedPoint. A default matrix is all zeros, not
    /// this one.
    /// </summary>
    public static readonly FixedMatrix3x3 Identity = CreateDiagonal(1, 1, 1);

    public FixedMatrix3x3(
        FixedPoint m11, FixedPoint m12, FixedPoint m13,
        FixedPoint m21, FixedPoint m22, FixedPoint m23,
        FixedPoint m31, FixedPoint m32, FixedPoint m33)
    {
        M11 = m11; M12 = m12; M13 = m13;
        M21 = m21; M22 = m22; M23 = m23;
        M31 = m31; M32 = m32; M33 = m33;
    }

    public static FixedMatrix3x3 CreateDiagonal(FixedPoint a, FixedPoint b, FixedPoint c) => new(a, 0, 0, 0, b, 0, 0, 0, c);

    /// <summary>
    /// Stores the rows unchecked; FixedQuaternion.CreateFromRotationMatrix needs them to be unit
    /// length, mutually perpendicular and right-handed.
    /// </summary>
    public static FixedMatrix3x3 CreateFromRows(FixedVector3 row1, FixedVector3 row2, FixedVector3 row3) =>
        new(row1.x, row1.y, row1.z, row2.x, row2.y, row2.z, row3.x, row3.y, row3.z);

    /// <summary>The rotation matrix of a unit quaternion.</summary>
    public static FixedMatrix3x3 CreateFromQuaternion(FixedQuaternion q)
    {
        // The quaternion is not normalised here, and other lengths skew the result: (0, 0, 1, 1)
        // gives a first row of (-1, 2, 0). A quarter turn about Z has zz = wz = 1/2, so the first
        // row becomes (0, 1, 0) and X turns into Y.
        FixedPoint xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        FixedPoint xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        FixedPoint wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        return new FixedMatrix3x3(
            1 - 2 * (yy + zz), 2 * (xy + wz), 2 * (xz - wy),
            2 * (xy - wz), 1 - 2 * (xx + zz), 2 * (yz + wx),
            2 * (xz + wy), 2 * (yz - wx), 1 - 2 * (xx + yy));
    }

    public readonly FixedVector3 Row1 => new(M11, M12, M13);
    public readonly FixedVector3 Row2 => new(M21, M22, M23);
    public readonly FixedVector3 Row3 => new(M31, M32, M33);

    /// <summary>
    /// With row vectors v (a b) = (v a) b, so a acts first. The quaternion product runs the other
    /// way: the matrix of p * q is the matrix of q times that of p, up to rounding.
    /// </summary>
    public static FixedMatrix3x3 operator *(FixedMatrix3x3 a, FixedMatrix3x3 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31, a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32, a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31, a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32, a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31, a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32, a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33);

    public static FixedMatrix3x3 operator *(FixedMatrix3x3 m, FixedPoint s) => new(
        m.M11 * s, m.M12 * s, m.M13 * s, m.M21 * s, m.M22 * s, m.M23 * s, m.M31 * s, m.M32 * s, m.M33 * s);

    public static FixedMatrix3x3 operator +(FixedMatrix3x3 a, FixedMatrix3x3 b) => new(
        a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M21 + b.M21, a.M22 + b.M22, a.M23 + b.M23, a.M31 + b.M31, a.M32 + b.M32, a.M33 + b.M33);

    /// <summary>
    /// Exact comparison without tolerance, so equal rotations reached by different steps can differ
    /// by a few raw units.
    /// </summary>
    public static bool operator ==(FixedMatrix3x3 a, FixedMatrix3x3 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 &&
        a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 &&
        a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33;

    public static bool operator !=(FixedMatrix3x3 a, FixedMatrix3x3 b) => !(a == b);

    /// <summary>The row vector times the matrix.</summary>
    public static FixedVector3 Transform(FixedVector3 v, FixedMatrix3x3 m) => new(
        v.x * m.M11 + v.y * m.M21 + v.z * m.M31,
        v.x * m.M12 + v.y * m.M22 + v.z * m.M32,
        v.x * m.M13 + v.y * m.M23 + v.z * m.M33);

    /// <summary>The row vector times the transposed matrix (the inverse rotation for a rotation matrix).</summary>
    public static FixedVector3 TransformTranspose(FixedVector3 v, FixedMatrix3x3 m) => new(
        v.x * m.M11 + v.y * m.M12 + v.z * m.M13,
        v.x * m.M21 + v.y * m.M22 + v.z * m.M23,
        v.x * m.M31 + v.y * m.M32 + v.z * m.M33);

    /// <summary>
    /// For a rotation this is the inverse, with no division or rounding.
    /// </summary>
    public static FixedMatrix3x3 Transpose(FixedMatrix3x3 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    /// <summary>
    /// Expansion along the first row; about 1 for a rotation. Entries of 50000 already saturate the
    /// inner products, which pass 2^31.
    /// </summary>
    public readonly FixedPoint Determinant() =>
        M11 * (M22 * M33 - M23 * M32) - M12 * (M21 * M33 - M23 * M31) + M13 * (M21 * M32 - M22 * M31);

    /// <summary>The inverse; a singular matrix gives the zero matrix.</summary>
    public static FixedMatrix3x3 Invert(FixedMatrix3x3 m)
    {
        FixedPoint det = m.Determinant();
        // Tests the rounded determinant: a diagonal of 2^-12 has determinant 2^-36, which rounds
        // to zero and counts as singular. Without this exit the divisions would saturate.
        if (det.RV == 0) return default;
        // The transposed cofactors over the determinant; the swapped order of the differences
        // carries the alternating signs.
        return new FixedMatrix3x3(
            (m.M22 * m.M33 - m.M23 * m.M32) / det, (m.M13 * m.M32 - m.M12 * m.M33) / det, (m.M12 * m.M23 - m.M13 * m.M22) / det,
            (m.M23 * m.M31 - m.M21 * m.M33) / det, (m.M11 * m.M33 - m.M13 * m.M31) / det, (m.M13 * m.M21 - m.M11 * m.M23) / det,
            (m.M21 * m.M32 - m.M22 * m.M31) / det, (m.M12 * m.M31 - m.M11 * m.M32) / det, (m.M11 * m.M22 - m.M12 * m.M21) / det);
    }

    public readonly bool Equals(FixedMatrix3x3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedMatrix3x3 other && this == other;
    public override readonly int GetHashCode() =>
        FixedHash.Combine(FixedHash.Combine(Row1.GetHashCode(), Row2.GetHashCode()), Row3.GetHashCode());
}
