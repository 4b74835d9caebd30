namespace Game.Core;

/// <summary>The kind of graphics interface the renderer runs on; <see cref="Null"/> without one (headless).</summary>
public enum GraphicsApi
{
    Null,
    OpenGLCore,
    OpenGLES2,
    OpenGLES3,
    Vulkan,
    Direct3D11,
    Metal,
}
