using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>Scene setting: the flat walkable area that paths are planned on. Its grid is built from the
/// static solid colliders of <see cref="ObstacleLayers"/> on first use after the area is enabled.</summary>
public sealed class NavigationArea : Component
{
    /// <summary>Centre of the area's floor.</summary>
    public Vector3 Center;

    /// <summary>Extent along X and Z; Y is the height above the floor in which colliders block.</summary>
    public Vector3 Size = new(60, 2, 100);

    public float CellSize = 0.5f;

    /// <summary>Clearance kept from obstacles.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>Colliders lower than this above the floor (the floor itself, kerbs) do not block.</summary>
    public float StepHeight = 0.2f;

    public int ObstacleLayers = PhysicsWorld.AllLayers;

    private NavGrid? _grid;

    internal NavGrid Grid => _grid ??= Build();

    private NavGrid Build()
    {
        var cell = MathF.Max(CellSize, 0.05f);
        var width = Math.Max(1, (int)MathF.Ceiling(Size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(Size.Z / cell));
        var min = Center - new Vector3(width * cell, 0, depth * cell) * 0.5f;
        var bandHeight = MathF.Max(Size.Y - StepHeight, 0.01f);
        var half = new Vector3(cell * 0.5f + AgentRadius, bandHeight * 0.5f, cell * 0.5f + AgentRadius);
        var lift = Center.Y + StepHeight + bandHeight * 0.5f;
        var physics = PhysicsWorld.Current;
        return new NavGrid(min, cell, width, depth, Center.Y,
            p => physics.CheckBox(p with { Y = lift }, half, ObstacleLayers, staticOnly: true));
    }

    protected internal override void OnEnable()
    {
        _grid = null;
        Navigation.Current.Area = this;
    }

    protected internal override void OnDisable()
    {
        if (Navigation.Current.Area == this)
            Navigation.Current.Area = null;
    }
}
