/*
 * Carries values across the border between the fixed-point simulation and the float side, as when
 * the input service turns a stick vector into a fixed one. The scalar casts do the numeric work;
 * the vector and quaternion methods apply them per component, and the rays, boxes, spheres and
 * planes are built from those. Most Convert overloads only forward, the argument's type choosing
 * the direction, and the out forms store what the returning forms give. A change to a component
 * method therefore reaches the composite types too, but the matrices cast their elements
 * themselves.
 */
using System.Numerics;
using Engine.Core;
using FixedMath;

namespace Game.Battle;

/// <summary>Converts between the simulation's fixed-point math types and the engine's float types,
/// component by component (fixed to float: raw value as a float times 2^-32; float to fixed: times 2^32
/// rounded toward zero, saturating, NaN gives 0). Holds no state.</summary>
public static class MathConverter
{
    /// <summary>
    /// A float keeps 24 significant bits, so low fixed bits can be lost: raw 4294967297 (1 + 2^-32)
    /// becomes 1.0, which converts back to raw 4294967296. A round trip is not exact.
    /// </summary>
    public static float Convert(FixedPoint value) => (float)value;
    /// <summary>
    /// The float's own error is carried over: 0.1f gives raw 429496736, while 0.1 exactly would be
    /// about 429496730. Magnitudes below 2^-32 become 0.
    /// </summary>
    public static FixedPoint Convert(float value) => (FixedPoint)value;

    public static Vector2 ToVector2(FixedVector2 v) => new((float)v.X, (float)v.Y);
    public static FixedVector2 ToVector2(Vector2 v) => new((FixedPoint)v.X, (FixedPoint)v.Y);
    public static Vector2 Convert(FixedVector2 v) => ToVector2(v);
    public static FixedVector2 Convert(Vector2 v) => ToVector2(v);
    public static void Convert(FixedVector2 v, out Vector2 result) => result = ToVector2(v);
    public static void Convert(Vector2 v, out FixedVector2 result) => result = ToVector2(v);

    public static Vector3 ToVector3(FixedVector3 v) => new((float)v.x, (float)v.y, (float)v.z);
    public static FixedVector3 ToVector3(Vector3 v) => new((FixedPoint)v.X, (FixedPoint)v.Y, (FixedPoint)v.Z);
    public static Vector3 Convert(FixedVector3 v) => ToVector3(v);
    public static FixedVector3 Convert(Vector3 v) => ToVector3(v);
    public static void Convert(FixedVector3 v, out Vector3 result) => result = ToVector3(v);
    public static void Convert(Vector3 v, out FixedVector3 result) => result = ToVector3(v);

    /// <summary>
    /// Gives a new array of the same length and order, so later writes to either array do not show
    /// in the other. Empty gives empty, and null throws ArgumentNullException.
    /// </summary>
    public static Vector3[] Convert(FixedVector3[] array) => Array.ConvertAll(array, ToVector3);
    public static FixedVector3[] Convert(Vector3[] array) => Array.ConvertAll(array, ToVector3);

    /// <summary>Component by component, without renormalising.</summary>
    public static Quaternion ToQuaternion(FixedQuaternion q) => new((float)q.X, (float)q.Y, (float)q.Z, (float)q.W);
    /// <summary>
    /// Rounding toward zero can leave a unit quaternion very slightly short, so normalise the
    /// result where exact unit length matters.
    /// </summary>
    public static FixedQuaternion ToQuaternion(Quaternion q) => new((FixedPoint)q.X, (FixedPoint)q.Y, (FixedPoint)q.Z, (FixedPoint)q.W);
    public static Quaternion Convert(FixedQuaternion q) => ToQuaternion(q);
    public static FixedQuaternion Convert(Quaternion q) => ToQuaternion(q);
    public static void Convert(FixedQuaternion q, out Quaternion result) => result = ToQuaternion(q);
    public static void Convert(Quaternion q, out FixedQuaternion result) => result = ToQuaternion(q);

    /// <summary>Element (row r, column c) to element (r, c), all sixteen.</summary>
    public static Matrix4x4 Convert(FixedMatrix m) => new(
        (float)m.M11, (float)m.M12, (float)m.M13, (float)m.M14,
        (float)m.M21, (float)m.M22, (float)m.M23, (float)m.M24,
        (float)m.M31, (float)m.M32, (float)m.M33, (float)m.M34,
        (float)m.M41, (float)m.M42, (float)m.M43, (float)m.M44);

    /// <summary>
    /// Rows stay rows: the translation that System.Numerics keeps in M41 to M43 arrives in M41 to
    /// M43, with no transpose.
    /// </summary>
    public static FixedMatrix Convert(Matrix4x4 m) => new()
    {
        M11 = (FixedPoint)m.M11, M12 = (FixedPoint)m.M12, M13 = (FixedPoint)m.M13, M14 = (FixedPoint)m.M14,
        M21 = (FixedPoint)m.M21, M22 = (FixedPoint)m.M22, M23 = (FixedPoint)m.M23, M24 = (FixedPoint)m.M24,
        M31 = (FixedPoint)m.M31, M32 = (FixedPoint)m.M32, M33 = (FixedPoint)m.M33, M34 = (FixedPoint)m.M34,
        M41 = (FixedPoint)m.M41, M42 = (FixedPoint)m.M42, M43 = (FixedPoint)m.M43, M44 = (FixedPoint)m.M44,
    };

    public static void Convert(FixedMatrix m, out Matrix4x4 result) => result = Convert(m);
    public static void Convert(Matrix4x4 m, out FixedMatrix result) => result = Convert(m);

    /// <summary>The nine elements into the upper-left block; every other element, the corner too, is 0.</summary>
    public static Matrix4x4 Convert(FixedMatrix3x3 m) => new(
        (float)m.M11, (float)m.M12, (float)m.M13, 0,
        (float)m.M21, (float)m.M22, (float)m.M23, 0,
        (float)m.M31, (float)m.M32, (float)m.M33, 0,
        0, 0, 0, 0);

    /// <summary>The upper-left 3x3 block.</summary>
    public static void Convert(Matrix4x4 m, out FixedMatrix3x3 result) => result = new FixedMatrix3x3
    {
        M11 = (FixedPoint)m.M11, M12 = (FixedPoint)m.M12, M13 = (FixedPoint)m.M13,
        M21 = (FixedPoint)m.M21, M22 = (FixedPoint)m.M22, M23 = (FixedPoint)m.M23,
        M31 = (FixedPoint)m.M31, M32 = (FixedPoint)m.M32, M33 = (FixedPoint)m.M33,
    };

    /// <summary>
    /// With its last row and column zero the result has determinant 0, so Matrix4x4.Invert fails on
    /// it while M44 stays 0.
    /// </summary>
    public static void Convert(FixedMatrix3x3 m, out Matrix4x4 result) => result = Convert(m);

    /// <summary>
    /// The direction is handed over at whatever length it has; nothing here normalises it.
    /// </summary>
    public static Ray Convert(FixedRay r) => new(ToVector3(r.Position), ToVector3(r.Direction));
    public static FixedRay Convert(Ray r) => new(ToVector3(r.Origin), ToVector3(r.Direction));
    public static void Convert(FixedRay r, out Ray result) => result = Convert(r);
    public static void Convert(Ray r, out FixedRay result) => result = Convert(r);

    /// <summary>
    /// Both box types are built from two corners, minimum first, not from a centre and a size.
    /// </summary>
    public static Bounds Convert(FixedBoundingBox b) => new(ToVector3(b.Min), ToVector3(b.Max));
    /// <summary>
    /// Rounding toward zero can pull a positive maximum or a negative minimum inward by less than
    /// 2^-32.
    /// </summary>
    public static FixedBoundingBox Convert(Bounds b) => new(ToVector3(b.Min), ToVector3(b.Max));
    public static void Convert(FixedBoundingBox b, out Bounds result) => result = Convert(b);
    public static void Convert(Bounds b, out FixedBoundingBox result) => result = Convert(b);

    public static BoundingSphere Convert(FixedBoundingSphere s) => new(ToVector3(s.Center), (float)s.Radius);
    /// <summary>
    /// A positive radius below 2^-32 becomes 0.
    /// </summary>
    public static FixedBoundingSphere Convert(BoundingSphere s) => new(ToVector3(s.Center), (FixedPoint)s.Radius);
    public static void Convert(FixedBoundingSphere s, out BoundingSphere result) => result = Convert(s);
    public static void Convert(BoundingSphere s, out FixedBoundingSphere result) => result = Convert(s);

    /// <summary>The engine plane's distance is -D.</summary>
    public static Plane Convert(FixedPlane p) => new(ToVector3(p.Normal), -(float)p.D);
    /// <summary>
    /// The same sign flip as the other way, so a round trip restores the sign: distance 3 gives D =
    /// -3, which converts back to 3.
    /// </summary>
    public static FixedPlane Convert(Plane p) => new(ToVector3(p.Normal), -(FixedPoint)p.D);
    public static void Convert(FixedPlane p, out Plane result) => result = Convert(p);
    public static void Convert(Plane p, out FixedPlane result) => result = Convert(p);
}
