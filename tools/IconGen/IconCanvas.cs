/*
 * Holds a square picture as floats, four per pixel, and turns it into PNG bytes. Fill measures how
 * much of each pixel a shape covers, and Blend lays that much colour over what is already there,
 * so later fills cover earlier ones. ToPng only reads the buffer, so it is called once the drawing
 * is complete.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace IconGen;

/// <summary>A square icon painted layer by layer from shapes given in unit coordinates (0..1, y down),
/// each pixel's coverage taken from 4 x 4 samples so that edges come out smooth.</summary>
internal sealed class IconCanvas(int size)
{
    private const int Samples = 4;
    private readonly float[] _rgba = new float[size * size * 4];

    public void Fill(Func<float, float, bool> inside, Color color)
    {
        for (var py = 0; py < size; py++)
            for (var px = 0; px < size; px++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                        if (inside((px + (sx + 0.5f) / Samples) / size, (py + (sy + 0.5f) / Samples) / size))
                            hits++;
                // Coverage scales the colour's own alpha: 8 of 16 samples inside with alpha 0.5
                // blend at 0.25.
                if (hits > 0)
                    Blend(px, py, color, color.A * hits / (float)(Samples * Samples));
            }
    }

    private void Blend(int x, int y, Color c, float alpha)
    {
        var i = (y * size + x) * 4;
        var below = _rgba[i + 3];
        // Colours are stored unpremultiplied, so the weighted sums below are divided by this new
        // alpha; zero has to return first.
        var outAlpha = alpha + below * (1 - alpha);
        if (outAlpha <= 0)
            return;
        _rgba[i] = (c.R * alpha + _rgba[i] * below * (1 - alpha)) / outAlpha;
        _rgba[i + 1] = (c.G * alpha + _rgba[i + 1] * below * (1 - alpha)) / outAlpha;
        _rgba[i + 2] = (c.B * alpha + _rgba[i + 2] * below * (1 - alpha)) / outAlpha;
        _rgba[i + 3] = outAlpha;
    }

    public byte[] ToPng()
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)Math.Clamp(MathF.Round(_rgba[i] * 255f), 0, 255);
        return PngEncoder.Encode(new Texture2D(size, size, bytes));
    }
}
