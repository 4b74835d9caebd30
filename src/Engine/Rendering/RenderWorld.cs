namespace Engine.Rendering;

/// <summary>What a drawing host draws this frame: the enabled cameras, renderers and lights of the
/// running loop, kept by the components' enable and disable hooks.</summary>
public sealed class RenderWorld
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Light> _lights = [];

    public static RenderWorld Current => Core.EngineLoop.Current.Service<RenderWorld>();

    /// <summary>Enabled cameras, lowest depth first (drawn first); equal depths keep enable order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The first enabled directional light, which the lit shader uses.</summary>
    public Light? MainLight => _lights.FirstOrDefault(l => l.Type == LightType.Directional);

    internal void Add(Camera camera)
    {
        _cameras.Add(camera);
        SortCameras();
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void SortCameras()
    {
        var ordered = _cameras.OrderBy(c => c.Depth).ToList();
        _cameras.Clear();
        _cameras.AddRange(ordered);
    }

    internal void Add(Renderer renderer) => _renderers.Add(renderer);
    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);
    internal void Add(Light light) => _lights.Add(light);
    internal void Remove(Light light) => _lights.Remove(light);
}
