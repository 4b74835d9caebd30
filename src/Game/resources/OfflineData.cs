using System.Numerics;
using Engine.Core;

namespace Game.Resources;

/// <summary>Records a template's hierarchy (every transform, inactive ones too, in hierarchy order) and
/// restores a pooled instance to it. The arrays are public so that instances carry them, their transform
/// entries pointing at the instance's own transforms.</summary>
public class OfflineData : Component
{
    public Transform[] m_AllPoint = [];
    public int[] m_AllPointChildCount = [];
    public bool[] m_AllPointActive = [];
    public Vector3[] m_Pos = [];
    public Vector3[] m_Scale = [];
    public Quaternion[] m_Rot = [];

    public bool IsBound => m_AllPoint.Length > 0;

    public virtual void ResetProp()
    {
        for (var i = 0; i < m_AllPoint.Length; i++)
            if (RestorePose(i) is not null)
                RestoreActiveAndChildren(i);
    }

    /// <summary>Puts back the recorded local pose of entry i; null when that transform is gone.</summary>
    protected Transform? RestorePose(int i)
    {
        var point = m_AllPoint[i];
        if (point is null || !point.GameObject.IsAlive)
            return null;
        point.LocalPosition = m_Pos[i];
        point.LocalRotation = m_Rot[i];
        point.LocalScale = m_Scale[i];
        return point;
    }

    public virtual void BindData()
    {
        m_AllPoint = AllTransforms(Transform).ToArray();
        var count = m_AllPoint.Length;
        m_AllPointChildCount = new int[count];
        m_AllPointActive = new bool[count];
        m_Pos = new Vector3[count];
        m_Rot = new Quaternion[count];
        m_Scale = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var point = m_AllPoint[i];
            m_AllPointChildCount[i] = point.ChildCount;
            m_AllPointActive[i] = point.GameObject.ActiveSelf;
            m_Pos[i] = point.LocalPosition;
            m_Rot[i] = point.LocalRotation;
            m_Scale[i] = point.LocalScale;
        }
    }

    /// <summary>Sets the recorded active flag (only on a change) and destroys extra children not made by the object manager.</summary>
    protected void RestoreActiveAndChildren(int i)
    {
        var point = m_AllPoint[i];
        if (point.GameObject.ActiveSelf != m_AllPointActive[i])
            point.GameObject.SetActive(m_AllPointActive[i]);
        if (point.ChildCount <= m_AllPointChildCount[i])
            return;
        for (var c = m_AllPointChildCount[i]; c < point.ChildCount; c++)
        {
            var child = point.GetChild(c).GameObject;
            if (!ObjectManager.Instance.IsObjectManagerCreat(child))
                child.Destroy();
        }
    }

    /// <summary>Clears (children included) and plays each live particle system.</summary>
    protected static void Restart(IEnumerable<Engine.Rendering.ParticleSystem> particles)
    {
        foreach (var particle in particles)
            if (particle is { IsAlive: true })
            {
                particle.Clear(true);
                particle.Play();
            }
    }

    /// <summary>This transform and all below it, depth first.</summary>
    protected static IEnumerable<Transform> AllTransforms(Transform root)
    {
        yield return root;
        foreach (var child in root.Children)
            foreach (var t in AllTransforms(child))
                yield return t;
    }
}
