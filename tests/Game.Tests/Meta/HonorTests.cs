/*
 * Checks the honour road: taking the reward of a step, moving the player's next honour level, and
 * reading the trophies a step needs. The constructor serves five configured steps through
 * FakeBundles, and the tests compare the save before and after GetHonorReward.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

/// <summary>Five honour steps needing 10, 20, ... 50 trophies.</summary>
public class HonorTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public HonorTests()
    {
        var config = new HonorConfig_DataConfig
        {
            HonorConfig_DefaultConfigList = [.. Enumerable.Range(1, 5).Select(id => new HonorConfig_DefaultConfig { id = id, needTrophy = 10 * id, rewardID = 1, num = 100, type = "Coin" })],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((HonorService.configPath, JsonConvert.SerializeObject(config)));
        HonorService.Instance.Init();
    }

    public void Dispose() => _stage.Dispose();

    private static PlayerDataParam Save => PlayerData.Instance.playerData;

    [Fact]
    public void A_reward_is_taken_once_and_advances_the_road_once()
    {
        var honor = HonorService.Instance;

        Assert.True(honor.GetHonorReward(3));
        Assert.False(honor.GetHonorReward(3));

        // The level moves from 1 to 2, one place per reward taken, not to the step that was
        // claimed. The refused second call changes nothing, and the configured 100 coins are not
        // credited by this method.
        Assert.Equal([3], Save.alreadyGetRewardHonor);
        Assert.Equal(2, Save.nextHonorLevel);
        Assert.Equal(0, Save.Coins);
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void The_road_never_advances_beyond_its_last_step(int nextLevel, int after)
    {
        // Starting at 4 the level moves to 5; starting at 5 it stays, although the reward is still
        // given.
        Save.nextHonorLevel = nextLevel;

        Assert.True(HonorService.Instance.GetHonorReward(5));

        Assert.Equal(after, Save.nextHonorLevel);
    }

    [Fact]
    public void An_unconfigured_step_gives_no_reward_and_needs_no_trophies()
    {
        var honor = HonorService.Instance;

        // Step 6 lies beyond the five configured ones. It is refused without a log error, and the
        // save keeps its empty reward list and level 1.
        Assert.False(honor.GetHonorReward(6));
        Assert.Empty(Save.alreadyGetRewardHonor);
        Assert.Equal(1, Save.nextHonorLevel);
        Assert.Equal((40, 0), (honor.GetNeedTrophyCount(4), honor.GetNeedTrophyCount(6)));
        Assert.Equal(5, honor.GetAllConfig().Count);
        Assert.Empty(_stage.Log.Errors);
    }
}
