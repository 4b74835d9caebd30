using Engine.Core;

namespace Game.Meta;

// The mission feature is dormant: nothing assigns missions, compares progress with targets or completes
// them. The save record is taken on first use.
public sealed partial class MissionService
{
    public const string NoSuchMission = "不存在这个任务";

    private PlayerDataParam? _playerData;

    private PlayerDataParam Data => _playerData ??= PlayerData.Instance.playerData;

    /// <summary>The row of the id; an unconfigured id is logged and gives the all-zero row.</summary>
    public MissionConfig_DefaultConfig GetMissionConfig(int id)
    {
        if (MissionConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchMission);
        return default;
    }

    /// <summary>Adds to the progress of every running mission of that kind; targets and flags are not
    /// looked at.</summary>
    public void CheckMissionIsFinish(MissionType type, int addCount)
    {
        var name = type.ToString();
        foreach (var mission in Data.missionDataList)
            if (!mission.isCanGet && !mission.isHaveGot
                && MissionConfigDict.TryGetValue(mission.id, out var row) && row.type == name)
                mission.nowCount += addCount;
    }

    /// <summary>Completing a mission has no effect while the feature is dormant.</summary>
    public void MissionFinish(MissionData data) { }
}
