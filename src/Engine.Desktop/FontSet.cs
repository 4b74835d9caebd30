using System.Numerics;
using Engine.Core;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The text fonts: a Latin font first, a Chinese one for every code point the first lacks.
/// Each font's atlas holds only the code points drawn so far and is built again, once per frame at
/// most, when new ones appear.</summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const string LatinFile = "DejaVuSans.ttf";
    public const string ChineseFile = "DroidSansFallbackFull.ttf";
    private const int PixelSize = 40;

    private readonly List<Face> _faces = [];

    public FontSet(string folder)
    {
        foreach (var file in new[] { LatinFile, ChineseFile })
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                Log.Error($"Font '{path}' is missing; text it would draw falls back to the next font.");
                continue;
            }
            var bytes = File.ReadAllBytes(path);
            _faces.Add(new Face(bytes, TrueTypeCoverage.Read(bytes)));
        }
        var first = new List<int>();
        for (var c = 32; c < 127; c++)
            first.Add(c);
        Require(first);
        Build();
    }

    /// <summary>Adds the code points of a text to the atlases (built at the next <see cref="Build"/>).</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Require(rune.Value);
    }

    private void Require(IEnumerable<int> codepoints)
    {
        foreach (var c in codepoints)
            Require(c);
    }

    private void Require(int codepoint)
    {
        if (codepoint < 32)
            return;
        var face = FaceFor(codepoint);
        if (face is not null && face.Codepoints.Add(codepoint))
            face.Dirty = true;
    }

    /// <summary>Builds again every atlas that gained code points; call outside a batch of text drawing.</summary>
    public void Build()
    {
        foreach (var face in _faces.Where(f => f.Dirty))
        {
            Rlgl.DrawRenderBatchActive();
            if (face.Loaded)
                Raylib.UnloadFont(face.Font);
            var points = face.Codepoints.ToArray();
            face.Font = FontAtlas.Load(face.Bytes, PixelSize, points);
            Raylib.SetTextureFilter(face.Font.Texture, TextureFilter.Bilinear);
            face.Loaded = true;
            face.Dirty = false;
        }
    }

    /// <summary>Width of a code point at a pixel size; builds the atlas first when the code point is new.</summary>
    public float Advance(int codepoint, float size)
    {
        if (codepoint == '\t')
            return Advance(' ', size) * 4;
        var face = FaceFor(codepoint);
        if (face is null)
            return size * 0.5f;
        if (!face.Codepoints.Contains(codepoint))
        {
            Require(codepoint);
            Build();
        }
        var index = Raylib.GetGlyphIndex(face.Font, codepoint);
        var glyph = face.Font.Glyphs[index];
        var width = glyph.AdvanceX != 0 ? glyph.AdvanceX : face.Font.Recs[index].Width;
        return width * size / face.Font.BaseSize;
    }

    /// <summary>Draws one glyph with its cell's top-left corner at a window position (y down).</summary>
    public void Draw(int codepoint, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        var face = FaceFor(codepoint);
        if (face is null || !face.Loaded || codepoint == ' ')
            return;
        Raylib.DrawTextCodepoint(face.Font, codepoint, topLeft, size, color);
    }

    private Face? FaceFor(int codepoint)
    {
        foreach (var face in _faces)
            if (face.Covers.Contains(codepoint))
                return face;
        return _faces.Count > 0 ? _faces[0] : null;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Where(f => f.Loaded))
            Raylib.UnloadFont(face.Font);
        _faces.Clear();
    }

    private sealed class Face(byte[] bytes, HashSet<int> covers)
    {
        public byte[] Bytes { get; } = bytes;
        public HashSet<int> Covers { get; } = covers;
        public HashSet<int> Codepoints { get; } = [];
        public Font Font { get; set; }
        public bool Loaded { get; set; }
        public bool Dirty { get; set; }
    }
}
