using Game.Core;

namespace Game.Match.Character;

/// <summary>A computer player. Until its behaviour trees and difficulty tuning are wired in, it stands
/// at the plain tuning: difficulty factors 1 and full strength.</summary>
public sealed class NPCController : PlayerBase
{
    public AILevel aiLevel = AILevel.Easy;

    public override void Init(int id)
    {
        base.Init(id);
        isAi = true;
        attackPercent = speedPercent = strengthPercent = 1f;
        totalStrength = GameData.Instance.strength * strengthPercent;
        strength = totalStrength;
    }

    /// <summary>Stops path following; there is none yet.</summary>
    public void CloseNav() { }
}
