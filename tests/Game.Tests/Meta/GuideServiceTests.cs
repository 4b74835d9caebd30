/*
 * Checks which parts of the home-screen tutorial are due and which overlay step they open. The
 * constructor serves guide and honour tables through FakeBundles, initialises both services and
 * installs FakeScreens, which records calls in place of real screens. Tests then set trophies,
 * matches and finish flags in the save and call GuideService. Some of the checks also act: one
 * shows the honour screen and another marks a step as finished.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

/// <summary>The home-screen tutorial over fake saves. Honours 1, 2 and 4 need 10, 30 and 100 trophies.</summary>
public class GuideServiceTests : IDisposable
{
    private readonly MetaStage _stage = new();
    private readonly FakeScreens _screens = new();

    /// <summary>
    /// Keeps the opened steps in call order and counts the honour screens, so tests can detect a
    /// missing or repeated call.
    /// </summary>
    private sealed class FakeScreens : IGuideScreens
    {
        public List<int> Steps { get; } = [];
        public int HonorShows { get; private set; }

        public void OpenGuide(int step) => Steps.Add(step);
        public void ShowHonor() => HonorShows++;
    }

    public GuideServiceTests()
    {
        // Id 1 appears twice on purpose, to separate lookup by id from lookup by position.
        var guide = new GuideConfig_DataConfig
        {
            GuideConfig_DefaultConfigList =
            [
                new() { id = 1, Des = "unlock", Use = "Home", Index = 1 },
                new() { id = 2, Des = "open", Use = "Home", Index = 2 },
                new() { id = 1, Des = "unlock", Use = "Again", Index = 3 },
            ],
        };
        var honor = new HonorConfig_DataConfig
        {
            HonorConfig_DefaultConfigList = [.. new[] { 10, 30, 60, 100 }.Select((trophy, i) => new HonorConfig_DefaultConfig { id = i + 1, needTrophy = trophy })],
        };
        ResourceManager.Instance.Bundles = new FakeBundles(
            (GuideService.configPath, JsonConvert.SerializeObject(guide)),
            (HonorService.configPath, JsonConvert.SerializeObject(honor)));
        HonorService.Instance.Init();
        GuideService.Instance.Init();
        GuideService.Instance.Screens = _screens;
    }

    public void Dispose() => _stage.Dispose();

    private static PlayerDataParam Save => PlayerData.Instance.playerData;
    private static GuideData Flags => Save.guideData;
    private static GuideService Guide => GuideService.Instance;

    /// <summary>
    /// Sets the four flags that the honour tutorial and IsGuideFinish both require.
    /// </summary>
    private static void FinishHomeSteps() =>
        (Flags.unlockChestFinish, Flags.openChestFinish, Flags.useEquipFinish, Flags.upgradeEquipFinish) = (true, true, true, true);

    [Theory]
    [InlineData(GuideType.UnlockChest, 1)]
    [InlineData(GuideType.OpenChest, 2)]
    [InlineData(GuideType.EnterHonor, 3)]
    [InlineData(GuideType.UseEquip, 4)]
    [InlineData(GuideType.LevelUpEquip, 4)]
    [InlineData(GuideType.EnterGame, 18)]
    public void Each_tutorial_part_opens_the_overlay_at_its_step(GuideType type, int step)
    {
        // The enum and its name must lead to the same step, so it is recorded twice. Wearing and
        // upgrading share step 4.
        Guide.CheckGuide(type);
        Guide.CheckGuideStr(type.ToString());

        Assert.Equal([step, step], _screens.Steps);
    }

    [Theory]
    [InlineData("useEquip")]
    [InlineData("2")]
    [InlineData("")]
    public void A_text_that_is_not_a_parts_exact_name_is_refused(string name)
    {
        // The name must match in case and must not be a number, although Enum.Parse would accept
        // "2". The enum overload does not throw for the value 9; it just opens nothing.
        Assert.Throws<ArgumentException>(() => Guide.CheckGuideStr(name));
        Guide.CheckGuide((GuideType)9);

        Assert.Empty(_screens.Steps);
    }

    // Trophies, matches played, home steps done, honour chest/charge/skill steps done → due.
    [Theory]
    [InlineData(10, 2, true, false, false, false, false)]  // enough trophies, but only 2 matches
    [InlineData(10, 3, true, false, false, false, true)]
    [InlineData(9, 3, true, false, false, false, false)]   // short of honour 1
    [InlineData(10, 3, false, false, false, false, false)] // home steps unfinished
    [InlineData(30, 5, true, true, false, false, true)]    // the charge step is due
    [InlineData(99, 5, true, true, true, false, false)]    // the skill step needs honour 4's 100
    [InlineData(100, 5, true, true, true, false, true)]
    [InlineData(500, 5, true, true, true, true, false)]    // all honour steps done
    public void The_honour_tutorial_is_due_by_trophies_matches_and_finished_steps(
        int trophy, int matches, bool homeDone, bool boxDone, bool xuliDone, bool skillDone, bool due)
    {
        // The first unfinished honour step decides the trophies needed: 10 for the chest, 30 for
        // the charge and 100 for the skill step. With the first two done, 99 is therefore too few
        // and 100 is enough.
        Save.Trophy = trophy;
        Save.matchCount = matches;
        if (homeDone)
            FinishHomeSteps();
        (Flags.honorBoxFinish, Flags.honorXuliFinish, Flags.honorSkillFinish) = (boxDone, xuliDone, skillDone);

        Assert.Equal(due, Guide.CheckEnterHonor());

        // CheckEnterHonor is more than a query: when the tutorial is due, the same call shows the
        // honour screen once.
        Assert.Equal(due ? 1 : 0, _screens.HonorShows);
    }

    [Fact]
    public void The_home_steps_count_one_by_one_for_the_honour_tutorial()
    {
        Save.Trophy = 10;
        Save.matchCount = 3;
        FinishHomeSteps();
        // Trophies and matches are sufficient here, so this single open step is what holds the
        // honour tutorial back.
        Flags.upgradeEquipFinish = false;

        Assert.False(Guide.CheckEnterHonor());
        Assert.False(Guide.IsGuideFinish());
    }

    // Wear step done, home steps and an honour step done, second-chest tutorial started → due, finished after.
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, true, false, false)]   // the second chest has been received
    [InlineData(true, true, false, false, true)]    // everything before it is done: marked finished
    public void The_enter_game_step_is_due_after_wearing_until_finished_or_the_second_chest(
        bool useEquipDone, bool homeAndHonorDone, bool secondChest, bool due, bool finishedAfter)
    {
        Flags.useEquipFinish = useEquipDone;
        if (homeAndHonorDone)
        {
            FinishHomeSteps();
            // The charge step serves as the finished honour step here, while the chest step stays
            // open.
            Flags.honorXuliFinish = true;
        }
        Flags.isStartSecondChestGuide = secondChest;

        Assert.Equal(due, Guide.CheckEnterGame());
        // When the home steps and an honour step are done, the check answers false and sets this
        // flag itself. A started second-chest guide also gives false but leaves the flag unset.
        Assert.Equal(finishedAfter, Flags.enterGameFinish);
    }

    [Fact]
    public void The_unlock_and_wear_steps_are_due_once_a_chest_or_an_item_is_held()
    {
        Assert.False(Guide.CheckUnlockChest());
        Assert.False(Guide.CheckUseEquip());

        // A chest with default values is enough: holding one counts, whatever its state.
        Save.treasureChestList.Add(new TreasureChestData());
        Save.equipmentDict[101] = new EquipmentData { id = 101, level = 1 };
        Assert.True(Guide.CheckUnlockChest());
        Assert.True(Guide.CheckUseEquip());

        (Flags.unlockChestFinish, Flags.useEquipFinish) = (true, true);
        Assert.False(Guide.CheckUnlockChest());
        Assert.False(Guide.CheckUseEquip());
    }

    [Fact]
    public void The_tutorial_is_finished_with_the_home_steps_and_the_honour_chest_step()
    {
        FinishHomeSteps();
        Assert.False(Guide.IsGuideFinish());

        // The chest step is the only honour flag needed; the charge and skill steps are still open
        // here.
        Flags.honorBoxFinish = true;
        Assert.True(Guide.IsGuideFinish());
    }

    [Fact]
    public void Step_texts_keep_every_row_and_rows_by_id_the_first()
    {
        // GetGuideDesc takes a zero-based row position, so both rows with id 1 keep their text.
        // GetGuideInfo takes an id and returns the first match, "Home" and not "Again". An unknown
        // id gives the default value without an error in the log.
        Assert.Equal(["unlock", "open", "unlock"], Enumerable.Range(0, 3).Select(Guide.GetGuideDesc));
        Assert.Equal("Home", Guide.GetGuideInfo(1).Use);
        Assert.Equal(default, Guide.GetGuideInfo(7));
        Assert.Empty(_stage.Log.Errors);
    }
}
