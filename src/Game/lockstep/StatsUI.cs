using Engine.Core;

namespace Game.Lockstep;

/// <summary>The look of one overlay line; <see cref="description"/> is a format text whose {0} is the counter.</summary>
public sealed class StatsUI
{
    public Color color;
    public float maxValue;
    public bool isAvg;
    public string description = "";
}
