using System.Numerics;

namespace Engine.Rendering;

/// <summary>The triangles that show a filled image, in the image's unit square (s right, t up);
/// a drawing host maps each point to the quad's corners and to the texture's coordinates.</summary>
public static class ImageFillGeometry
{
    public static List<(Vector2 A, Vector2 B, Vector2 C)> Triangles(ImageFill fill)
    {
        var amount = Math.Clamp(fill.Amount, 0f, 1f);
        var list = new List<(Vector2, Vector2, Vector2)>();
        switch (fill.Method)
        {
            case FillMethod.None:
                AddRect(list, 0, 0, 1, 1);
                break;
            case FillMethod.Horizontal:
                if (fill.Origin == 1) AddRect(list, 1 - amount, 0, 1, 1);
                else AddRect(list, 0, 0, amount, 1);
                break;
            case FillMethod.Vertical:
                if (fill.Origin == 1) AddRect(list, 0, 1 - amount, 1, 1);
                else AddRect(list, 0, 0, 1, amount);
                break;
            case FillMethod.Radial360:
                AddSector(list, fill.Origin, amount, fill.Clockwise);
                break;
        }
        return list;
    }

    private static void AddRect(List<(Vector2, Vector2, Vector2)> list, float s0, float t0, float s1, float t1)
    {
        if (s1 <= s0 || t1 <= t0)
            return;
        list.Add((new(s0, t0), new(s0, t1), new(s1, t1)));
        list.Add((new(s0, t0), new(s1, t1), new(s1, t0)));
    }

    // A fan from the centre, split at the square's corners so every edge of the fan lies on the border.
    private static void AddSector(List<(Vector2, Vector2, Vector2)> list, int origin, float amount, bool clockwise)
    {
        if (amount <= 0)
            return;
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (clockwise ? -1 : 1);
        var angles = new List<float> { start };
        // Corners at 45 + 90k degrees, over every turn the sweep can reach on either side of the start.
        for (var corner = -405f; corner <= 495f; corner += 90f)
        {
            var delta = clockwise ? start - corner : corner - start;
            if (delta > 0 && delta < Math.Abs(sweep))
                angles.Add(corner);
        }
        angles.Add(start + sweep);
        angles.Sort();
        if (clockwise)
            angles.Reverse();
        var centre = new Vector2(0.5f, 0.5f);
        for (var i = 0; i + 1 < angles.Count; i++)
            list.Add((centre, OnBorder(angles[i]), OnBorder(angles[i + 1])));
    }

    private static Vector2 OnBorder(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var scale = 0.5f / Math.Max(Math.Abs(d.X), Math.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * scale;
    }
}
