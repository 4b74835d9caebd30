using Engine.Core;

namespace Game.Meta;

// Levelling: experience is spent, not kept; each level reached subtracts its need and grants its points.
public sealed partial class PlayerService
{
    public const int MaxLevel = 30;

    /// <summary>False at the top level or when the next level has no row (logged at load); otherwise
    /// whether the experience covers the next level's need.</summary>
    public bool CheckIsCanLevelUp() =>
        playerData.Level < MaxLevel
        && PlayerLevelConfigDict.TryGetValue(playerData.Level + 1, out var next)
        && playerData.Exp >= next.needExp;

    /// <summary>One level, whether or not the experience covers it; nothing at the top level or without a
    /// row for the next level. Raises the level change event.</summary>
    public void PlayerLevelUp() => TryLevelUp(out _);

    /// <summary>Levels up while the experience allows and reports what the levels reached gave.</summary>
    public LevelUpData GreedLevelUp()
    {
        var data = new LevelUpData();
        while (CheckIsCanLevelUp() && TryLevelUp(out var row))
        {
            data.addSP += row.addSP;
            data.num += row.rewardNum;
            if (data.rewards.Count == 0)
                data.goodsID = row.reward;
            data.rewards.Add(new LevelUpReward(row.level, row.reward, row.rewardNum));
        }
        return data;
    }

    /// <summary>The experience the next level needs; the top level's need once there; 0 without a row.</summary>
    public int GetNextLevelNeedExp()
    {
        var level = Math.Min(playerData.Level + 1, MaxLevel);
        return PlayerLevelConfigDict.TryGetValue(level, out var row) ? row.needExp : 0;
    }

    private bool TryLevelUp(out PlayerLevelConfig_DefaultConfig row)
    {
        row = default;
        if (playerData.Level >= MaxLevel || !PlayerLevelConfigDict.TryGetValue(playerData.Level + 1, out row))
            return false;
        playerData.Exp -= row.needExp;
        PlayerData.Instance.CurLevel = playerData.Level + 1;
        playerData.TotalSP += row.addSP;
        playerData.RemainSP += row.addSP;
        return true;
    }

    // Levelling reads the next level's row; a gap stops the player below it, so name every gap once.
    private void CheckLevelRows()
    {
        for (var level = 2; level <= MaxLevel; level++)
            if (!PlayerLevelConfigDict.ContainsKey(level))
                Log.Error($"{configPath}: no row for level {level}; players cannot level up beyond {level - 1}.");
    }
}
