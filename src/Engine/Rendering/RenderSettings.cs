using Engine.Core;

namespace Engine.Rendering;

/// <summary>Scene-wide lighting: the ambient term the lit shader adds to the directional light.</summary>
public static class RenderSettings
{
    public static Color AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f);
}
