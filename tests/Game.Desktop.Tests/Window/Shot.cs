using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Window;

/// <summary>A screenshot with the canvas's geometry: canvas units from the centre, y up.</summary>
internal sealed class Shot : IDisposable
{
    // The layouts' canvas height: 1080 x 1920 matched on height.
    private const int ReferenceHeight = 1920;

    private readonly Image _image;

    public Shot(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at '{path}'");
        _image = Raylib.LoadImage(path);
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    private float Scale => (float)_image.Height / ReferenceHeight;

    /// <summary>The pixel (from the top left) at a canvas point.</summary>
    public (int X, int Y) Canvas(float x, float y) =>
        ((int)(_image.Width / 2f + x * Scale), (int)(_image.Height / 2f - y * Scale));

    /// <summary>The pixels of a canvas rectangle given by its centre and size.</summary>
    public (int X, int Y, int XMax, int YMax) Region(float x, float y, float width, float height)
    {
        var (left, top) = Canvas(x - width / 2, y + height / 2);
        var (right, bottom) = Canvas(x + width / 2, y - height / 2);
        return (left, top, right, bottom);
    }

    public Color At((int X, int Y) p) => Raylib.GetImageColor(_image, p.X, p.Y);

    public bool IsNear((int X, int Y) p, (int R, int G, int B) expected)
    {
        var c = At(p);
        return Math.Abs(c.R - expected.R) < 12 && Math.Abs(c.G - expected.G) < 12 && Math.Abs(c.B - expected.B) < 12;
    }

    public int Count((int X, int Y, int XMax, int YMax) r, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = r.Y; y < r.YMax; y++)
            for (var x = r.X; x < r.XMax; x++)
                if (match(Raylib.GetImageColor(_image, x, y)))
                    count++;
        return count;
    }

    /// <summary>Pixels matching within a square of that half size around a point (pixels from the top left);
    /// the part outside the picture counts none.</summary>
    public int Count(Vector2 centre, int half, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = (int)centre.Y - half; y <= (int)centre.Y + half; y++)
            for (var x = (int)centre.X - half; x <= (int)centre.X + half; x++)
                if (x >= 0 && y >= 0 && x < _image.Width && y < _image.Height && match(Raylib.GetImageColor(_image, x, y)))
                    count++;
        return count;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
