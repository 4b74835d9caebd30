namespace Engine.Rendering;

/// <summary>Where in a camera's drawing its command buffers run.</summary>
public enum CameraEvent
{
    BeforeOpaque,
    AfterOpaque,
    AfterEverything,
}
