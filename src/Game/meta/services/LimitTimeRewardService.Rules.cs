using Engine.Core;
using Game.Core;

namespace Game.Meta;

// The limited-time chain runs from step 1 to 5; a cycle's start is stamped by its first reward taken.
// The scripts grant the rewards and decide when a cycle starts over. The save record is taken on first use.
public sealed partial class LimitTimeRewardService
{
    public const string NoSuchConfig = "不存在这个配置===";
    public const int StepsPerCycle = 5;

    private PlayerDataParam? _playerData;

    private LimitedTimeData Progress => (_playerData ??= PlayerData.Instance.playerData).limitedTimeData;

    public List<LimitTimeRewardConfig_DefaultConfig> GetAllConfigs() => limitTimeRewardConfigList;

    /// <summary>The row of the step; an unconfigured step is logged and gives the all-zero row.</summary>
    public LimitTimeRewardConfig_DefaultConfig GetLimitTimeRewardConfig(int id)
    {
        if (limitTimeRewardConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchConfig + id);
        return default;
    }

    /// <summary>Some step of the cycle is still to be taken.</summary>
    public bool IsHasReward() => Progress.id <= StepsPerCycle;

    /// <summary>The step was taken: the next one is due.</summary>
    public void SuccessGetLimitedTime(int getId)
    {
        var progress = Progress;
        progress.id = getId + 1;
        if (progress.lastGetTimeStamp == 0)
            progress.lastGetTimeStamp = Util.GetTimeStamp();
    }

    /// <summary>Starts a new cycle at step 1, unstamped.</summary>
    public void ResetLimitedTime()
    {
        var progress = Progress;
        progress.id = 1;
        progress.lastGetTimeStamp = 0;
    }
}
