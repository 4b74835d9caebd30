namespace Game.Meta;

// The honour road advances one step per reward taken and never beyond its last row. The scripts grant
// the rewards.
public sealed partial class HonorService
{
    public List<HonorConfig_DefaultConfig> GetAllConfig() => HonorConfigList;

    /// <summary>Trophies the honour step needs; 0 for an unconfigured step.</summary>
    public int GetNeedTrophyCount(int id) => HonorConfigDict.TryGetValue(id, out var row) ? row.needTrophy : 0;

    /// <summary>Records the step's reward as taken; false, changing nothing, for an unconfigured step or
    /// one already taken.</summary>
    public bool GetHonorReward(int honorId)
    {
        if (!HonorConfigDict.ContainsKey(honorId) || playerData.alreadyGetRewardHonor.Contains(honorId))
            return false;
        playerData.alreadyGetRewardHonor.Add(honorId);
        playerData.nextHonorLevel = Math.Min(playerData.nextHonorLevel + 1, HonorConfigList.Count);
        return true;
    }
}
