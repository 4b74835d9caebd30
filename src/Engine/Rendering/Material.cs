using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>How a surface looks: a shader by name, a main colour and texture, and named float, colour
/// and vector properties and per-texture offsets that effects, tweens and scripts set (canvas graphics
/// carry one for their effects too). Shaders whose name contains "Unlit"
/// draw the colour times the texture; every other shader is lit by the main directional light plus ambient.</summary>
public sealed partial class Material : IAsset
{
    public const string LitShader = "Lit";
    public const string UnlitShader = "Unlit";
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, Texture2D?> _textures = [];
    private readonly Dictionary<string, Vector2> _offsets = [];

    /// <summary>A white lit material; scene files give its members by name.</summary>
    public Material() : this(LitShader) { }

    public Material(string shader, string name = "", string assetPath = "")
    {
        Shader = shader;
        Name = name;
        AssetPath = assetPath;
        _colors[ColorProperty] = Color.White;
    }

    /// <summary>A copy with its own property values (the textures are shared).</summary>
    public Material(Material source) : this(source.Shader, source.Name)
    {
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._offsets) _offsets[k] = v;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }
    public string AssetPath { get; }
    public string Shader { get; set; }

    public bool IsUnlit => Shader.Contains(UnlitShader, StringComparison.OrdinalIgnoreCase);

    /// <summary>Opaque materials draw first, then transparent ones from far to near. Unset (-1):
    /// transparent when the main colour's alpha is below 1.</summary>
    public int RenderQueue { get; set; } = -1;

    public const int TransparentQueue = 3000;

    public bool IsTransparent => RenderQueue >= 0 ? RenderQueue >= TransparentQueue : Color.A < 0.999f;

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.Clear;
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    public void SetTexture(string name, Texture2D? value) => _textures[name] = value;
    public Texture2D? GetTexture(string name) => _textures.TryGetValue(name, out var v) ? v : null;

    /// <summary>The offset of a named texture's coordinates; the main texture's is <see cref="MainTextureOffset"/>.</summary>
    public Vector2 GetTextureOffset(string name) =>
        name == MainTextureProperty ? MainTextureOffset : _offsets.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 value)
    {
        if (name == MainTextureProperty)
            MainTextureOffset = value;
        else
            _offsets[name] = value;
    }

    public override string ToString() => $"Material {Name} ({Shader})";
}
