namespace Game.Core;

/// <summary>What the renderer reports of its device. Memory in MB; <see cref="ApiVersion"/> is the
/// context's version (3.3 for an OpenGL 3.3 core context); <see cref="RefreshRate"/> in Hz.</summary>
public sealed record GraphicsFacts(
    string DeviceName,
    string DeviceVendor,
    int MemoryMB,
    GraphicsApi Api,
    Version ApiVersion,
    string VersionText,
    int ShaderLevel,
    int RefreshRate)
{
    /// <summary>No renderer: a headless run.</summary>
    public static readonly GraphicsFacts None = new("", "", 0, GraphicsApi.Null, new Version(0, 0), "", 0, 0);
}
