using Engine.Core;

namespace Engine.Rendering;

/// <summary>Something the cameras draw. Reading <see cref="Material"/> gives this renderer its own copy
/// of the shared material on first use, so changing it leaves other renderers alone.</summary>
public abstract class Renderer : Component
{
    private Material? _instance;

    /// <summary>The material as assigned; may be shared with other renderers.</summary>
    public Material? SharedMaterial;

    /// <summary>Orders drawing among transparent renderers and lines: higher draws later (on top).</summary>
    public int SortingOrder;
    public string SortingLayerName = "Default";

    public Material Material
    {
        get
        {
            if (_instance is null || !ReferenceEquals(_instance, SharedMaterial))
            {
                _instance = SharedMaterial is null ? new Material() : new Material(SharedMaterial);
                SharedMaterial = _instance;
            }
            return _instance;
        }
        set
        {
            SharedMaterial = value;
            _instance = value;
        }
    }

    [TreeField] private Material[] _moreMaterials = [];

    /// <summary>Every material drawn over the mesh, in order: <see cref="SharedMaterial"/> first, then the
    /// others, each drawn as a pass over the previous one.</summary>
    public Material[] SharedMaterials
    {
        get => SharedMaterial is null ? [.. _moreMaterials] : [SharedMaterial, .. _moreMaterials];
        set
        {
            SharedMaterial = value.Length > 0 ? value[0] : null;
            _moreMaterials = value.Length > 1 ? value[1..] : [];
        }
    }

    /// <summary>The passes after the first, in order.</summary>
    public IReadOnlyList<Material> OverlayMaterials => _moreMaterials;

    /// <summary>The material to draw with: the assigned one, or a plain white lit one.</summary>
    public Material DrawMaterial => SharedMaterial ?? DefaultMaterial;

    internal static readonly Material DefaultMaterial = new(Material.LitShader, "Default");

    /// <summary>True when the object's layer is drawn by that camera and this renderer has something to draw.</summary>
    public virtual bool IsVisibleTo(Camera camera) => camera.RendersLayer(GameObject.Layer);

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
