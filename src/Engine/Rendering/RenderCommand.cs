using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public enum RenderCommandKind
{
    /// <summary>Draw into <see cref="RenderCommand.Target"/>; null means the camera's own target.</summary>
    SetRenderTarget,
    ClearRenderTarget,
    /// <summary>Draw a renderer (and nothing of its children) with the command's material, or its own when null.</summary>
    DrawRenderer,
    DrawMesh,
}

/// <summary>One recorded drawing step of a <see cref="CommandBuffer"/>.</summary>
public readonly record struct RenderCommand(
    RenderCommandKind Kind,
    RenderTexture? Target = null,
    bool ClearDepth = false,
    bool ClearColor = false,
    Color Color = default,
    Renderer? Renderer = null,
    Mesh? Mesh = null,
    Matrix4x4 Matrix = default,
    Material? Material = null);
