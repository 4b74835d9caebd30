using Engine.Rendering;

namespace Game.Resources;

/// <summary>The recording of an effect template: the base hierarchy plus its particle systems and trails,
/// which are cleared and restarted on reuse.</summary>
public class EffectOfflineData : OfflineData
{
    public ParticleSystem[] m_Particle = [];
    public TrailRenderer[] m_TrailRe = [];

    public override void ResetProp()
    {
        base.ResetProp();
        Restart(m_Particle);
        foreach (var trail in m_TrailRe)
            if (trail is { IsAlive: true })
                trail.Clear();
    }

    public override void BindData()
    {
        base.BindData();
        m_Particle = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        m_TrailRe = [.. GetComponentsInChildren<TrailRenderer>(includeInactive: true)];
    }
}
