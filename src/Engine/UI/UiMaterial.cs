/*
 * Holds graphics properties by name in three separate tables, so one name can carry a float, a
 * colour and an offset at once. Setters add or overwrite, and getters return a default for a name
 * that was not set.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A material of canvas graphics: named float, colour and texture-offset properties that
/// effects set and tweens animate. Shared between the graphics that name it.</summary>
public sealed class UiMaterial : IAsset
{
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Vector2> _offsets = [];

    public UiMaterial(string name = "", string assetPath = "")
    {
        Name = name;
        AssetPath = assetPath;
    }

    public string Name { get; }
    public string AssetPath { get; }

    /// <summary>
    /// A missing property reads as 0; HasFloat tells that apart from a stored 0.
    /// </summary>
    public float GetFloat(string property) => _floats.GetValueOrDefault(property);
    public void SetFloat(string property, float value) => _floats[property] = value;
    public bool HasFloat(string property) => _floats.ContainsKey(property);

    /// <summary>
    /// A missing colour reads as white.
    /// </summary>
    public Color GetColor(string property) => _colors.GetValueOrDefault(property, Color.White);
    public void SetColor(string property, Color value) => _colors[property] = value;

    public Vector2 GetTextureOffset(string property) => _offsets.GetValueOrDefault(property);
    public void SetTextureOffset(string property, Vector2 value) => _offsets[property] = value;

    /// <summary>
    /// The copy has its own tables, so later changes to either material leave the other alone. It
    /// keeps the name but not the asset path.
    /// </summary>
    public UiMaterial Copy()
    {
        var copy = new UiMaterial(Name);
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        foreach (var (k, v) in _colors) copy._colors[k] = v;
        foreach (var (k, v) in _offsets) copy._offsets[k] = v;
        return copy;
    }
}
