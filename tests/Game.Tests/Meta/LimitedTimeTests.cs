/*
 * Checks the chain of limited-time rewards: which step is due, when the chain ends, and when its
 * time stamp is set. The constructor loads five rows into LimitTimeRewardService through a fake
 * bundle, after the stage has made a fresh host. Tests then take rewards by id and read the
 * progress kept in the player's save record, which the service updates.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

public class LimitedTimeTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public LimitedTimeTests()
    {
        // Values are derived from the id so that a wrong row shows: step 2 gives 100 and needs an
        // advert, step 3 gives 150 and needs none.
        var config = new LimitTimeReward_DataConfig
        {
            LimitTimeRewardConfig_DefaultConfigList = [.. Enumerable.Range(1, 5).Select(id => new LimitTimeRewardConfig_DefaultConfig { id = id, rewardID = 1, num = 50 * id, needAds = id % 2 == 0 })],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((LimitTimeRewardService.configPath, JsonConvert.SerializeObject(config)));
        LimitTimeRewardService.Instance.Init();
    }

    public void Dispose() => _stage.Dispose();

    private static LimitedTimeData Progress => PlayerData.Instance.playerData.limitedTimeData;

    /// <summary>
    /// The next step is the id just taken plus one, not a count of rewards taken: 3 and then 1
    /// leaves 2 due. Taking 5 alone therefore also ends the chain.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 2, true)]
    [InlineData(new[] { 1, 2, 3, 4 }, 5, true)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 6, false)]
    [InlineData(new[] { 5 }, 6, false)]
    [InlineData(new[] { 3, 1 }, 2, true)]  // the step follows the last one taken
    public void Taking_a_step_makes_the_next_one_due_and_six_ends_the_chain(int[] taken, int next, bool hasReward)
    {
        var service = LimitTimeRewardService.Instance;
        Assert.True(service.IsHasReward());

        foreach (var id in taken)
            service.SuccessGetLimitedTime(id);

        Assert.Equal(next, Progress.id);
        Assert.Equal(hasReward, service.IsHasReward());
    }

    [Fact]
    public void The_cycle_keeps_the_stamp_of_its_first_reward_until_reset()
    {
        var service = LimitTimeRewardService.Instance;
        var before = Util.GetTimeStamp();
        service.SuccessGetLimitedTime(1);
        var first = Progress.lastGetTimeStamp;
        Assert.InRange(first, before, Util.GetTimeStamp());

        // Moving the stamp back makes a rewrite visible; two rewards taken in the same second
        // would otherwise carry equal stamps and prove nothing.
        Progress.lastGetTimeStamp = first - 3600; // as if the first reward was taken an hour ago
        service.SuccessGetLimitedTime(2);
        Assert.Equal(first - 3600, Progress.lastGetTimeStamp);

        service.ResetLimitedTime();
        Assert.Equal((1, 0L), (Progress.id, Progress.lastGetTimeStamp));
        Assert.True(service.IsHasReward());
    }

    /// <summary>
    /// Step 6 is where the progress stands once the chain has ended, so asking for its row gives
    /// the default value and one log entry rather than an exception.
    /// </summary>
    [Fact]
    public void Rows_are_found_by_step_and_an_unconfigured_step_is_logged()
    {
        var service = LimitTimeRewardService.Instance;

        Assert.Equal((100, true), (service.GetLimitTimeRewardConfig(2).num, service.GetLimitTimeRewardConfig(2).needAds));
        Assert.Equal(5, service.GetAllConfigs().Count);
        Assert.Equal(default, service.GetLimitTimeRewardConfig(6));
        Assert.Equal(["不存在这个配置===6"], _stage.Log.Errors);
    }
}
