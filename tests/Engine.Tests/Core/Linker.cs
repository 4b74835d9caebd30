/*
 * Gives template and scene tests a component with varied field shapes to fill and copy: references
 * into its tree, a list of them, nested settings, a vector and a private marked field.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LinkSettings
{
    public int Speed;
    public List<string> Names = [];
}

/// <summary>A component whose fields reach across its tree.</summary>
public sealed class Linker : Component
{
    public GameObject? Target;
    public Transform? Anchor;
    public Linker? Peer;
    public List<Transform> Points = [];
    public LinkSettings Settings = new();
    public Vector3 Offset;
    public GameObject? Outside;

    [TreeField]
    private int _hidden;

    public int Hidden
    {
        get => _hidden;
        set => _hidden = value;
    }
}
