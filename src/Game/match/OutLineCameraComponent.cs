using Engine.Core;
using Engine.Rendering;

namespace Game.Match;

/// <summary>Draws an outline around every registered <see cref="OutLineTargetComponent"/> seen by this
/// object's camera. <see cref="commandBuffer"/> records the targets' silhouettes into
/// <see cref="renderTexture"/>, down-sampled by <see cref="downSample"/>; the outline on screen is
/// drawn by <see cref="shells"/>.</summary>
public sealed partial class OutLineCameraComponent : Component
{
    /// <summary>Shader of the targets' silhouette materials; flat colour when unset.</summary>
    public string? preoutlineShader;

    /// <summary>Shader of the outline pass; without it the camera shows its plain image.</summary>
    public string? shader;

    /// <summary>Size of the silhouette texture before down-sampling.</summary>
    public (int x, int y) rtSize = (1024, 1024);

    // Blur offset, extra blur double-passes and outline strength of a blurring outline pass; kept with
    // the camera's settings, which the shells this renderer draws do not use.
    public float samplerArea = 1f;
    public int iteration = 2;
    public float outLineStrength = 3f;

    /// <summary>Textures are the size shifted right by this many bits (halved this many times).</summary>
    public int downSample = 1;

    private readonly List<OutLineTargetComponent> _targets = [];

    public IReadOnlyList<OutLineTargetComponent> targetObjects => _targets;
    public RenderTexture? renderTexture { get; private set; }
    public CommandBuffer? commandBuffer { get; private set; }

    /// <summary>Registers a target; it gets a silhouette material if it has none. No duplicate check.</summary>
    public void AddTarget(OutLineTargetComponent target)
    {
        Register(target);
        RefreshCommandBuff();
    }

    private void Register(OutLineTargetComponent target)
    {
        if (target.material is null)
        {
            target.material = new Material(preoutlineShader ?? Material.UnlitShader, "OutLineSilhouette");
            target.material.SetColor(OutLineTargetComponent.OutLineColorProperty, target.color);
        }
        _targets.Add(target);
    }

    /// <summary>Unregisters a target and destroys its silhouette material; nothing for an unknown target.</summary>
    public void RemoveTarget(OutLineTargetComponent target)
    {
        if (!_targets.Remove(target))
            return;
        target.material = null;
        RefreshCommandBuff();
    }

    /// <summary>Takes a fresh silhouette texture and records the drawing of every target's renderers, in list order.</summary>
    public void RefreshCommandBuff()
    {
        if (renderTexture is not null)
            RenderTexture.ReleaseTemporary(renderTexture);
        renderTexture = RenderTexture.GetTemporary(rtSize.x >> downSample, rtSize.y >> downSample, 0);
        var buffer = new CommandBuffer { Name = "OutLine silhouettes" };
        buffer.SetRenderTarget(renderTexture);
        buffer.ClearRenderTarget(true, true, Color.Black);
        foreach (var target in _targets)
            foreach (var renderer in target.GetComponentsInChildren<Renderer>())
                if (renderer.Enabled)
                    buffer.DrawRenderer(renderer, target.material);
        commandBuffer = buffer;
        _shellMaterials.Clear();
    }

    protected override void OnEnable()
    {
        // Targets enabled before this camera could not register with it: pick them up now.
        foreach (var target in SceneManager.FindComponents<OutLineTargetComponent>())
            if (target.IsActiveAndEnabled && !_targets.Contains(target))
                Register(target);
        if (preoutlineShader is not null)
            RefreshCommandBuff();
        AttachShells();
    }

    protected override void OnDisable()
    {
        DetachShells();
        if (renderTexture is not null)
            RenderTexture.ReleaseTemporary(renderTexture);
        renderTexture = null;
        commandBuffer?.Release();
        commandBuffer = null;
    }
}
