/*
 * Converts engine colours for raylib; bytes are rounded and clamped, so 1.2 gives 255, while
 * vectors stay unclamped.
 */
using RayColor = Raylib_cs.Color;

namespace Engine.Desktop;

internal static class ColorConvert
{
    public static RayColor ToRay(Core.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static System.Numerics.Vector4 ToVector(Core.Color c) => new(c.R, c.G, c.B, c.A);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
