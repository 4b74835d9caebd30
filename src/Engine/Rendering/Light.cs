using Engine.Core;

namespace Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light. The lit shader uses the first enabled directional light, shining along the
/// object's forward (+Z) axis; point lights are kept for the game to read but not drawn.</summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
