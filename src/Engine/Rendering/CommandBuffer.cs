using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A recorded list of drawing steps that a camera runs at a chosen point of its drawing
/// (<see cref="Camera.AddCommandBuffer"/>); recording again after <see cref="Clear"/> replaces it.</summary>
public sealed class CommandBuffer
{
    private readonly List<RenderCommand> _commands = [];

    public string Name { get; set; } = "";

    public IReadOnlyList<RenderCommand> Commands => _commands;

    public void SetRenderTarget(RenderTexture? target) =>
        _commands.Add(new RenderCommand(RenderCommandKind.SetRenderTarget, Target: target));

    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color color) =>
        _commands.Add(new RenderCommand(RenderCommandKind.ClearRenderTarget, ClearDepth: clearDepth, ClearColor: clearColor, Color: color));

    public void DrawRenderer(Renderer renderer, Material? material = null) =>
        _commands.Add(new RenderCommand(RenderCommandKind.DrawRenderer, Renderer: renderer, Material: material));

    /// <summary>Draws a mesh with a row-vector local-to-world matrix.</summary>
    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material) =>
        _commands.Add(new RenderCommand(RenderCommandKind.DrawMesh, Mesh: mesh, Matrix: matrix, Material: material));

    public void Clear() => _commands.Clear();

    /// <summary>Drops the recorded steps; the buffer may be recorded again.</summary>
    public void Release() => _commands.Clear();
}
