using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Match;

/// <summary>One effect asked of <see cref="GamePSPool"/>: which, where, and for how long. The caller fills
/// the request; the pool fills in the spawned effect and the counters.</summary>
public sealed class GamePSParam
{
    public string psName;

    /// <summary>Seconds after placement; negative keeps the effect until it is recycled by hand.</summary>
    public float recycleTime;

    public Transform? psParent;

    /// <summary>Seconds before placement; -1 once placed.</summary>
    public float delayTime;

    public Transform? psTrans;
    public ParticleSystem? ps;
    public Animator? anim;
    public float animSpeed = 1f;

    public Vector3 m_pos;
    public Vector3 m_scale = Vector3.One;
    public Vector3 m_rotate;

    public float recycleCountTime, delayCountTime;

    /// <summary>Kept with the request; nothing reads it.</summary>
    public Transform? followTarget;

    public GamePSParam(string name, float recycleTime, Transform? parent, float delay, Vector3 position,
        Vector3 scale, Vector3 rotation, float animSpeed, Transform? followTarget)
        : this(name, recycleTime, parent, delay, position, scale, rotation)
    {
        this.animSpeed = animSpeed;
        this.followTarget = followTarget;
    }

    public GamePSParam(string name, float recycleTime, Transform? parent, float delay, Vector3 position,
        Vector3 scale, Vector3 rotation)
        : this(name, recycleTime, parent)
    {
        delayTime = delay;
        m_pos = position;
        m_scale = scale;
        m_rotate = rotation;
    }

    public GamePSParam(string name, float recycleTime, Transform? parent)
    {
        psName = name;
        this.recycleTime = recycleTime;
        psParent = parent;
    }

    public GamePSParam(string name, float recycleTime, Vector3 position)
        : this(name, recycleTime, (Transform?)null) => m_pos = position;

    public GamePSParam(string name, float recycleTime, Vector3 position, Vector3 rotation)
        : this(name, recycleTime, position) => m_rotate = rotation;

    public GamePSParam(string name, float recycleTime, Transform? parent, Vector3 position)
        : this(name, recycleTime, parent) => m_pos = position;

    public GamePSParam(string name, float recycleTime, Transform? parent, Vector3 position, Vector3 rotation)
        : this(name, recycleTime, parent, position) => m_rotate = rotation;

    public GamePSParam(string name, float recycleTime, Transform? parent, float animSpeed)
        : this(name, recycleTime, parent) => this.animSpeed = animSpeed;
}
