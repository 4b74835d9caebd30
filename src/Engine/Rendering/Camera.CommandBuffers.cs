namespace Engine.Rendering;

public sealed partial class Camera
{
    private readonly List<(CameraEvent Event, CommandBuffer Buffer)> _commandBuffers = [];

    public void AddCommandBuffer(CameraEvent at, CommandBuffer buffer) => _commandBuffers.Add((at, buffer));

    public void RemoveCommandBuffer(CameraEvent at, CommandBuffer buffer) =>
        _commandBuffers.RemoveAll(b => b.Event == at && b.Buffer == buffer);

    public void RemoveAllCommandBuffers() => _commandBuffers.Clear();

    /// <summary>The buffers run at that point of this camera's drawing, in the order they were added.</summary>
    public IEnumerable<CommandBuffer> GetCommandBuffers(CameraEvent at)
    {
        foreach (var (e, b) in _commandBuffers)
            if (e == at)
                yield return b;
    }

    public int CommandBufferCount => _commandBuffers.Count;
}
