using System.Numerics;
using Engine.Core;

namespace Game.Match;

/// <summary>One effect asked of <see cref="GamePSPool"/>: which, where, and for how long.</summary>
public sealed class GamePSParam
{
    public string psName;

    /// <summary>Seconds after placement; negative keeps the effect until it is recycled by hand.</summary>
    public float recycleTime;

    public Transform? psParent;
    public Vector3 m_pos;
    public Vector3 m_scale = Vector3.One;
    public Vector3 m_rotate;

    public GamePSParam(string name, float recycleTime, Transform? parent)
    {
        psName = name;
        this.recycleTime = recycleTime;
        psParent = parent;
    }

    public GamePSParam(string name, float recycleTime, Transform? parent, Vector3 position, Vector3 rotation)
        : this(name, recycleTime, parent)
    {
        m_pos = position;
        m_rotate = rotation;
    }
}
