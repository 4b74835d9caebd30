/*
 * Checks how PlayerService turns saved experience into levels and rewards, and how spent attribute
 * points become bonuses. Each test calls Load to put rows into a fake bundle and initialise the
 * service, then sets fields on the shared save record and compares the service's answers with that
 * record afterwards. The stage is a field, so its fresh host exists before the constructor
 * subscribes to the level event. The events heard collect in a list that tests read to see which
 * levels were announced, and in what order.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

/// <summary>Player levels and attribute points. Every level from 2 needs 100 experience, grants one point
/// and rewards 10 × level of goods 1, unless a test gives other rows.</summary>
public class LevelTests : IDisposable
{
    private readonly MetaStage _stage = new();
    private readonly List<int> _levelEvents = [];

    public LevelTests() => PlayerData.Instance.CurLevelChange += _levelEvents.Add;

    public void Dispose() => _stage.Dispose();

    private static PlayerDataParam Save => PlayerData.Instance.playerData;

    /// <summary>
    /// A negative rewardNum means that the caller gave none, so the amount becomes 10 times the
    /// level: Row(30) rewards 300. An explicit 0 is kept as 0.
    /// </summary>
    private static PlayerLevelConfig_DefaultConfig Row(int level, int needExp = 100, int addSP = 1, int reward = 1, int rewardNum = -1) =>
        new() { level = level, needExp = needExp, addSP = addSP, reward = reward, rewardNum = rewardNum < 0 ? 10 * level : rewardNum };

    /// <summary>
    /// Rows travel as JSON through the fake bundle, so Init parses them as it would an asset. The
    /// bundle has to be in place before Init runs. Without arguments there are levels 1 to 30 and
    /// no attribute rows.
    /// </summary>
    private static PlayerService Load(IEnumerable<PlayerLevelConfig_DefaultConfig>? levels = null, IEnumerable<AttributePointConfig_DefaultConfig>? points = null)
    {
        var config = new PlayerConfig_DataConfig
        {
            PlayerLevelConfig_DefaultConfigList = [.. levels ?? Enumerable.Range(1, 30).Select(l => Row(l))],
            AttributePointConfig_DefaultConfigList = [.. points ?? []],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((PlayerService.configPath, JsonConvert.SerializeObject(config)));
        PlayerService.Instance.Init();
        return PlayerService.Instance;
    }

    /// <summary>
    /// One level costs 100 of the 500 experience, leaving 400 that can't be spent because the table
    /// has no level 31. The needed experience still reads 100 at the top, unlike the 0 given below
    /// a gap in the rows, so it can't serve as a test for the last level.
    /// </summary>
    [Fact]
    public void Level_29_reaches_30_and_stops_there_whatever_experience_remains()
    {
        var service = Load();
        Save.Level = 29;
        Save.Exp = 500;

        var gained = service.GreedLevelUp();

        Assert.Equal((30, 400), (Save.Level, Save.Exp));
        Assert.Equal((1, 1, 300), (gained.addSP, gained.goodsID, gained.num));
        Assert.Equal([new LevelUpReward(30, 1, 300)], gained.rewards);
        Assert.False(service.CheckIsCanLevelUp());
        Assert.Equal(100, service.GetNextLevelNeedExp());
        service.PlayerLevelUp();
        Assert.Equal((30, 400), (Save.Level, Save.Exp));
        Assert.Equal([30], _levelEvents);
    }

    /// <summary>
    /// The price of a level comes from the row being reached: 115 - 50 = 65 pays for level 4, 65 -
    /// 60 = 5 for level 5, and 5 is short of the 1000 for level 6. The 2 + 3 points are added to
    /// both totals, 4 to 9 and 1 to 6.
    /// </summary>
    [Fact]
    public void Two_levels_at_once_give_both_rewards_both_events_and_the_summed_points()
    {
        var rows = Enumerable.Range(1, 30).Select(l => l switch
        {
            4 => Row(4, needExp: 50, addSP: 2, reward: 1, rewardNum: 200),
            5 => Row(5, needExp: 60, addSP: 3, reward: 2, rewardNum: 10),
            6 => Row(6, needExp: 1000),
            _ => Row(l),
        });
        var service = Load(rows);
        Save.Level = 3;
        Save.Exp = 115;
        Save.TotalSP = 4;
        Save.RemainSP = 1;

        var gained = service.GreedLevelUp();

        Assert.Equal((5, 5), (Save.Level, Save.Exp));
        Assert.Equal((9, 6), (Save.TotalSP, Save.RemainSP));
        Assert.Equal([4, 5], _levelEvents);
        Assert.Equal(5, gained.addSP);
        Assert.Equal([new LevelUpReward(4, 1, 200), new LevelUpReward(5, 2, 10)], gained.rewards);
        // The amount is summed over both rewards, 200 + 10, although they are different goods; the
        // rewards list is what keeps them apart.
        Assert.Equal((1, 210), (gained.goodsID, gained.num)); // goods of the first level, never a sum of ids
    }

    /// <summary>
    /// 99 is one below the price, the closest value that must still change nothing and raise no
    /// event.
    /// </summary>
    [Fact]
    public void Experience_short_of_the_next_level_gains_nothing()
    {
        var service = Load();
        Save.Level = 4;
        Save.Exp = 99;

        var gained = service.GreedLevelUp();

        Assert.Equal((0, 0, 0), (gained.addSP, gained.goodsID, gained.num));
        Assert.Empty(gained.rewards);
        Assert.Equal((4, 99), (Save.Level, Save.Exp));
        Assert.Empty(_levelEvents);
    }

    /// <summary>
    /// Level 6 is paid for, 1000 - 100 = 900, and then the gap at 7 blocks further levels even
    /// though rows 8 to 30 exist. The single log entry shows that the later queries and the refused
    /// level-up don't report the gap again.
    /// </summary>
    [Fact]
    public void A_missing_level_row_is_named_at_load_and_stops_levelling_below_it()
    {
        var service = Load(Enumerable.Range(1, 30).Where(l => l != 7).Select(l => Row(l)));
        Save.Level = 5;
        Save.Exp = 1000;

        var gained = service.GreedLevelUp();

        Assert.Equal((6, 900), (Save.Level, Save.Exp));
        Assert.Single(gained.rewards);
        Assert.False(service.CheckIsCanLevelUp());
        Assert.Equal(0, service.GetNextLevelNeedExp());
        service.PlayerLevelUp();
        Assert.Equal(6, Save.Level);
        var error = Assert.Single(_stage.Log.Errors);
        Assert.Contains("level 7", error);
        Assert.Contains(PlayerService.configPath, error);
    }

    /// <summary>
    /// The row of 0 holds values unlike the others, so a result of 0.5 or 5 proves that it was
    /// read, while 0 proves that no row was used.
    /// </summary>
    private static readonly AttributePointConfig_DefaultConfig[] Points =
    [
        new() { pointCount = 0, trueStrength = 0.5f, trueHp = 0.5f, trueSpeed = 0.5f, strength = 5, hp = 5, speed = 5 },
        new() { pointCount = 1, trueStrength = 0.02f, trueHp = 3f, trueSpeed = 0.01f, strength = 2, hp = 30, speed = 1 },
        new() { pointCount = 2, trueStrength = 0.04f, trueHp = 6f, trueSpeed = 0.02f, strength = 4, hp = 60, speed = 2 },
    ];

    /// <summary>
    /// The three counts differ where it matters: with 2, 2 and 1 points, Speed must use its own 1
    /// and give 0.01 and 1, not the values of row 2.
    /// </summary>
    [Theory]
    [InlineData("Strength", 2, 0, 0, 0.04f, 4)]
    [InlineData("Hp", 0, 1, 0, 3f, 30)]
    [InlineData("Speed", 2, 2, 1, 0.01f, 1)]
    [InlineData("Speed", 0, 0, 0, 0.5f, 5)]   // no points spent reads the row of 0
    [InlineData("Strength", 9, 0, 0, 0f, 0)]  // no row for 9 points
    [InlineData("strength", 2, 0, 0, 0f, 0)]  // names are exact
    public void Attribute_values_follow_the_points_spent_on_that_attribute(string type, int strength, int hp, int speed, float trueValue, int shown)
    {
        var service = Load(points: Points);
        (Save.point_strength, Save.point_hp, Save.point_speed) = (strength, hp, speed);

        Assert.Equal(trueValue, service.GetTrueValueFromAttrPoint(type));
        Assert.Equal(shown, service.GetValueFromAttrPoint(type));
    }

    /// <summary>
    /// This overload takes the count from its argument, while the saved counts are left untouched
    /// here. A count without a row and an unknown attribute name both give 0.
    /// </summary>
    [Theory]
    [InlineData("Hp", 2, 60)]
    [InlineData("Strength", 1, 2)]
    [InlineData("Hp", 0, 0)]      // a preview of no points is 0 even with a row of 0
    [InlineData("Speed", 5, 0)]
    [InlineData("Power", 1, 0)]
    public void A_preview_reads_the_row_of_the_given_count(string type, int pointCount, int shown)
    {
        var service = Load(points: Points);

        Assert.Equal(shown, service.GetValueFromAttrPoint(type, pointCount));
    }

    /// <summary>
    /// The range copies the array without its first row, so the shared Points stay whole for the
    /// other tests.
    /// </summary>
    [Fact]
    public void Without_a_row_of_0_no_points_spent_give_no_bonus()
    {
        var service = Load(points: Points[1..]);

        Assert.Equal(0f, service.GetTrueValueFromAttrPoint("Strength"));
        Assert.Equal(0, service.GetValueFromAttrPoint("Hp"));
    }
}
