/*
 * Checks how MissionService adds progress to the missions in the player's save record and how it
 * answers for an unknown id. The constructor loads one Ball and one Goal mission, each with a
 * target of 3, before any test runs. Tests fill the saved list themselves and read it back after
 * the calls.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

public class MissionTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public MissionTests()
    {
        var config = new MissionConfig_DataConfig
        {
            MissionConfig_DefaultConfigList =
            [
                new() { id = 1, type = "Ball", target = 3 },
                new() { id = 2, type = "Goal", target = 3 },
            ],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((MissionService.configPath, JsonConvert.SerializeObject(config)));
        MissionService.Instance.Init();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Only the first entry is a Ball mission still running, and it goes from 2 to 4, past the
    /// target of 3 without being capped. The others are held back by a flag, by their kind or by
    /// having no row, and id 9 is passed over without a log entry.
    /// </summary>
    [Fact]
    public void Progress_grows_on_running_missions_of_the_kind_only_and_sets_no_flag()
    {
        var missions = PlayerData.Instance.playerData.missionDataList;
        missions.AddRange(
        [
            new MissionData { id = 1, nowCount = 2 },
            new MissionData { id = 1, isCanGet = true },
            new MissionData { id = 1, isHaveGot = true },
            new MissionData { id = 2 },
            new MissionData { id = 9 },
        ]);

        MissionService.Instance.CheckMissionIsFinish(MissionType.Ball, 2);
        MissionService.Instance.MissionFinish(missions[0]);

        Assert.Equal([4, 0, 0, 0, 0], missions.Select(m => m.nowCount));
        Assert.False(missions[0].isCanGet || missions[0].isHaveGot || missions[0].isDoing);
        Assert.Empty(_stage.Log.Errors);
    }

    [Fact]
    public void An_unconfigured_mission_is_logged_and_all_zero()
    {
        Assert.Equal(3, MissionService.Instance.GetMissionConfig(1).target);
        Assert.Equal(default, MissionService.Instance.GetMissionConfig(5));
        Assert.Equal(["不存在这个任务"], _stage.Log.Errors);
    }
}
