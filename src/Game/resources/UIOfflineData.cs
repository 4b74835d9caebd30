using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Resources;

/// <summary>The recording of a panel or cell template: every layout rectangle with its anchors, pivot,
/// size and anchored position, and its particle systems, which restart on reuse.</summary>
public class UIOfflineData : OfflineData
{
    public Vector2[] m_AnchorMax = [];
    public Vector2[] m_AnchorMin = [];
    public Vector2[] m_Pivot = [];
    public Vector2[] m_SizeDelta = [];
    public Vector3[] m_AnchoredPos = [];
    public ParticleSystem[] m_Particle = [];

    public override void ResetProp()
    {
        for (var i = 0; i < m_AllPoint.Length; i++)
        {
            var point = RestorePose(i);
            if (point is null)
                continue;
            if (point is RectTransform rect)
            {
                rect.AnchorMax = m_AnchorMax[i];
                rect.AnchorMin = m_AnchorMin[i];
                rect.Pivot = m_Pivot[i];
                rect.SizeDelta = m_SizeDelta[i];
                rect.AnchoredPosition3D = m_AnchoredPos[i];
            }
            RestoreActiveAndChildren(i);
        }
        Restart(m_Particle);
    }

    /// <summary>Records every transform; a transform's kind is fixed when its object is made, so a plain
    /// transform in a panel keeps only its pose (its layout entries stay at their defaults).</summary>
    public override void BindData()
    {
        base.BindData();
        var rects = m_AllPoint.Select(t => t as RectTransform).ToArray();
        m_AnchorMax = [.. rects.Select(r => r?.AnchorMax ?? Vector2.Zero)];
        m_AnchorMin = [.. rects.Select(r => r?.AnchorMin ?? Vector2.Zero)];
        m_Pivot = [.. rects.Select(r => r?.Pivot ?? Vector2.Zero)];
        m_SizeDelta = [.. rects.Select(r => r?.SizeDelta ?? Vector2.Zero)];
        m_AnchoredPos = [.. rects.Select(r => r?.AnchoredPosition3D ?? Vector3.Zero)];
        m_Particle = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
    }
}
