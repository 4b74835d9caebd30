using Engine.Core;
using Game.Core;

namespace Game.Match.Character;

// The difficulty: shares of attack, strength and speed, and slower attacks and longer stuns when easier.
public sealed partial class NPCController
{
    public void SetAILevelData()
    {
        var factor = 1f;
        switch (aiLevel)
        {
            case AILevel.Easy:
                SetAiData(85, 95, 270);
                factor = 1.3f;
                break;
            case AILevel.Middle:
                SetAiData(85, 95, 270);
                factor = 1.2f;
                break;
            case AILevel.Difficult:
                SetAiData(85, 95, 270);
                factor = 1.1f;
                break;
            case AILevel.Expert:
                SetAiData(95, 105, 300);
                break;
        }
        shortAttackDelay *= factor;
        hardAttackDelay *= factor;
        longVertigoTime *= factor;
        shortVertigoTime *= factor;
        totalStrength = GameData.Instance.strength * strengthPercent;
        strength = totalStrength;
    }

    /// <summary>Splits <paramref name="sum"/> percentage points over attack, strength and speed, each drawn
    /// within [<paramref name="min"/>, <paramref name="max"/>) as far as the sum allows.</summary>
    public void SetAiData(int min, int max, int sum)
    {
        var a = SharedRandom.Range(min, max);
        attackPercent = a / 100f;
        var rest = sum - a;
        var lo = Math.Max(min, rest - max);
        var hi = Math.Min(rest - min, max);
        var b = SharedRandom.Range(lo, hi);
        strengthPercent = b / 100f;
        speedPercent = (rest - b) / 100f;
        if (!GameManager.Instance.aiMove)
            speedPercent = 0f;
    }

    public AILevel GetAILevel() => aiLevel;
}
