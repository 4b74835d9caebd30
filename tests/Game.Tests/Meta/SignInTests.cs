/*
 * Runs the daily sign-in service against a four-day reward table served from an in-memory bundle.
 * The constructor installs the table and initialises the service for every test; the tests then
 * advance the day, ask for a reward, or look up a day that has no row, and read the result from
 * the save and the recorded log.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

public class SignInTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public SignInTests()
    {
        var config = new SignConfig_DataConfig
        {
            SignConfig_DefaultConfigList =
            [
                new() { id = 1, rewardID = 1, num = 100, type = "Coin" },
                new() { id = 2, rewardID = 2, num = 5, type = "diamond" },
                new() { id = 3, rewardID = 104, num = 2, type = "equip" },
                new() { id = 4, rewardID = 3, num = 1, type = "chest" },
            ],
        };
        // The bundle layer has to be in place, under the service's own path, before Init loads the
        // table.
        ResourceManager.Instance.Bundles = new FakeBundles((SignService.configPath, JsonConvert.SerializeObject(config)));
        SignService.Instance.Init();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Each_sign_in_moves_to_the_next_day_and_stamps_now()
    {
        var progress = PlayerData.Instance.playerData.signdayData;

        // A fresh save stands at day 1, so three sign-ins give 2, 3 and 4.
        for (var day = 2; day <= 4; day++)
        {
            // Taken before the call and compared inclusively with a later reading, so a clock tick
            // in between does no harm.
            var before = Util.GetTimeStamp();
            SignService.Instance.SuccessGetSign();
            Assert.Equal(day, progress.getRewardDay);
            Assert.InRange(progress.lastSignTimeStamp, before, Util.GetTimeStamp());
        }
    }

    [Theory]
    [InlineData(1, "获得金币X100")]
    [InlineData(2, "获得钻石X5")]
    [InlineData(3, "获得装备X2")]
    [InlineData(4, null)]
    public void The_days_reward_is_logged_by_its_kind_and_nothing_is_granted(int day, string? logged)
    {
        var save = PlayerData.Instance.playerData;

        Assert.True(SignService.Instance.GetSignReward(day));

        var infos = _stage.Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);
        // Compares all info lines, so an extra one fails too. The "chest" row of day 4 expects
        // none, although the call still returns true.
        Assert.Equal(logged is null ? [] : [logged], infos);
        Assert.Equal((0, 0, 1), (save.Coins, save.Diamonds, save.signdayData.getRewardDay));
    }

    [Fact]
    public void An_unconfigured_day_is_logged_and_all_zero()
    {
        Assert.Equal(4, SignService.Instance.GetAllConfig().Count);
        Assert.Equal(default, SignService.Instance.GetSignConfig(8));
        Assert.Equal(["不存在这个配置===8"], _stage.Log.Errors);
    }
}
