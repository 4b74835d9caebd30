/*
 * Drives the cheat panel through its buttons, toggles, input fields and public methods, and the
 * cheat keys through the input state. The constructor brings the panel up first, so each test
 * starts with it open and with whatever opening it has already set. Results are read from the
 * game's shared singletons (GameData, PlayerData, PlayerSettingData) and from the error log. Tests
 * on counts therefore take the value beforehand and compare the difference. Keys need stepped
 * frames to be noticed, while calls and toggles are checked at once.
 */
using Engine.Core;
using Engine.Input;
using Game.Core;
using Game.Meta;
using Game.UI;

namespace Game.Tests.UI;

// The developer's cheat panel and keyboard cheats under the home screen's cheat button, on the home
// layout of a started game with the button shown.
public sealed class CheatPanelTests : IDisposable
{
    private readonly HomeStage _game = new();
    private readonly UITempCheatPanel _cheats;

    /// <summary>
    /// The order matters: the button's object is shown first, the panel under it is looked up while
    /// still inactive (hence includeInactive), and only the click followed by a frame makes it
    /// active. The asserts on both sides prove that the click did it.
    /// </summary>
    public CheatPanelTests()
    {
        var button = _game.Home.obj_CheatBtn!;
        button.SetActive(true);
        _cheats = button.GetComponentInChildren<UITempCheatPanel>(includeInactive: true)!;
        Assert.False(_cheats.GameObject.ActiveSelf);
        GameStage.Click(button.GetComponent<Engine.UI.Button>()!);
        _game.Host.Step();
        Assert.True(_cheats.GameObject.ActiveSelf);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the levels afresh on each call, in player order, so that an index in an expected array
    /// is the player's number minus one.
    /// </summary>
    private static AILevel[] Levels()
    {
        var t = GameData.Instance;
        return [t.ai_1, t.ai_2, t.ai_3];
    }

    [Fact]
    public void The_panel_s_close_button_hides_it_again()
    {
        GameStage.Click(_cheats.Transform.Find("btn_Close")!.GameObject.GetComponent<Engine.UI.Button>()!);
        _game.Host.Step();
        Assert.False(_cheats.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_the_panel_sets_every_computer_player_to_expert_and_skill_one_and_mirrors_the_hand_modes()
    {
        // The test itself changes nothing: these values come from the opening in the constructor,
        // and the tests below rely on all three players starting at Expert.
        Assert.Equal([AILevel.Expert, AILevel.Expert, AILevel.Expert], Levels());
        Assert.True(_cheats.ai2_level4!.IsOn && _cheats.skill1!.IsOn);
        Assert.Equal(1, PlayerData.Instance.SelectedSkill);
        Assert.Equal((PlayerSettingData.Instance.IsOneHand, PlayerSettingData.Instance.IsOneHand2), (_cheats.oneHand!.IsOn, _cheats.oneHand2!.IsOn));
    }

    [Theory]
    [InlineData("2_3", AILevel.Expert, (AILevel)3, AILevel.Expert)]
    [InlineData("1_1", (AILevel)1, AILevel.Expert, AILevel.Expert)]
    [InlineData("4_2", AILevel.Expert, AILevel.Expert, AILevel.Expert)]
    [InlineData("3_0", AILevel.Expert, AILevel.Expert, AILevel.Expert)]
    [InlineData("3_5", AILevel.Expert, AILevel.Expert, AILevel.Expert)]
    [InlineData("2_x", AILevel.Expert, AILevel.Expert, AILevel.Expert)]
    [InlineData("2", AILevel.Expert, AILevel.Expert, AILevel.Expert)]
    [InlineData("", AILevel.Expert, AILevel.Expert, AILevel.Expert)]
    public void ChangeAILevel_takes_a_player_one_to_three_and_a_level_one_to_four_and_ignores_anything_else(string arg, AILevel ai1, AILevel ai2, AILevel ai3)
    {
        // The argument is "player_level": "2_3" gives the second player level 3. Player 4, levels
        // 0 and 5, a level that is no number, a missing part and an empty text must leave all
        // three at Expert and log no error.
        _cheats.ChangeAILevel(arg);
        Assert.Equal([ai1, ai2, ai3], Levels());
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_layout_s_difficulty_toggles_pass_their_player_and_level()
    {
        // Assigning IsOn is enough to run the toggle's handler, so no frame is stepped. The second
        // player stays at Expert, which shows that neither toggle reaches a neighbour.
        _cheats.ai1_level2!.IsOn = true;
        _cheats.ai3_level1!.IsOn = true;
        Assert.Equal([(AILevel)2, AILevel.Expert, (AILevel)1], Levels());
    }

    [Fact]
    public void The_second_one_hand_mode_exists_only_with_the_first()
    {
        var settings = PlayerSettingData.Instance;
        // Switching the first mode off gives a known start whatever the settings held. The second
        // toggle must then fall back to off by itself, in the panel as well as in the settings.
        _cheats.oneHand!.IsOn = false;
        _cheats.oneHand2!.IsOn = true;
        Assert.Equal((false, false, false, false), (_cheats.oneHand.IsOn, _cheats.oneHand2.IsOn, settings.IsOneHand, settings.IsOneHand2));

        _cheats.oneHand.IsOn = true;
        _cheats.oneHand2.IsOn = true;
        Assert.Equal((true, true), (settings.IsOneHand, settings.IsOneHand2));
        // Only the first toggle is switched off here; the second must follow it.
        _cheats.oneHand.IsOn = false;
        Assert.Equal((false, false, false), (_cheats.oneHand2.IsOn, settings.IsOneHand, settings.IsOneHand2));
    }

    [Fact]
    public void Chests_drawn_under_a_seeded_source_are_R_SR_or_SSSR_never_SSR()
    {
        // The fixed seed makes the thirty draws repeatable. The final comparison needs each of the
        // three qualities at least once, so a change in how many numbers a draw takes may call for
        // another seed or more draws.
        SharedRandom.Seed(12);
        var chests = PlayerData.Instance.playerData.treasureChestList;
        var drawn = new List<ChestQuality>();
        for (var i = 0; i < 30; i++)
        {
            // Emptying the list before each draw lets Assert.Single also prove that one call adds
            // exactly one chest.
            chests.Clear();
            _cheats.AddChest();
            drawn.Add(Assert.Single(chests).quality);
        }
        Assert.Equal([ChestQuality.R, ChestQuality.SR, ChestQuality.SSSR], drawn.Distinct().Order());
    }

    [Fact]
    public void Coins_come_fifty_at_a_time_and_the_trophy_button_also_gives_coins()
    {
        var data = PlayerData.Instance;
        var (coins, trophies) = (data.CurCoins, data.CurTrophy);
        _cheats.AddCoin();
        _cheats.AddTrophy();
        // The 70 is 50 from AddCoin and 20 from AddTrophy; the trophy count is expected to stay as
        // it was.
        Assert.Equal((coins + 70, trophies), (data.CurCoins, data.CurTrophy));
    }

    [Theory]
    [InlineData("101", "5", 5)]
    [InlineData("101", "0", 0)]
    [InlineData("101", "-3", 0)]
    [InlineData("101", "many", 0)]
    [InlineData("", "5", 0)]
    public void Fragments_are_given_only_for_a_whole_count_of_at_least_one(string id, string count, int gained)
    {
        var owned = PlayerData.Instance.playerData.equipmentDict;
        // A piece that is not owned counts as zero, so the gain comes out right whether or not the
        // save already holds piece 101.
        int Fragments() => owned.TryGetValue(101, out var item) ? item.fragmentCount : 0;
        var before = Fragments();
        _cheats.inputField_EquipId!.Text = id;
        _cheats.inputField_EquipFrag!.Text = count;

        _cheats.AddEquipFrag();

        Assert.Equal(before + gained, Fragments());
    }

    [Fact]
    public void The_tips_button_shows_every_equipment_row_and_then_hides_the_list()
    {
        GameStage.Click(_cheats.BtnTips!);
        Assert.True(_cheats.obj_Tips!.ActiveSelf);
        var rows = EquipmentService.Instance.EquipmentConfigList;
        Assert.Equal(string.Concat(rows.Select(r => $"{r.id}   {r.name}\n")), _cheats.txt_Tips!.Text);

        GameStage.Click(_cheats.BtnTips!);
        Assert.False(_cheats.obj_Tips.ActiveSelf);
        // Each press logs the list's state at error level before switching it: False on the way to
        // showing, True on the way to hiding. The whole error list is compared, so any other error
        // fails the test too.
        Assert.Equal(["obj_Tips.activeSelf: False", "obj_Tips.activeSelf: True"], _game.Log.Errors);
    }

    [Theory]
    [InlineData(Key.Keypad5, 1000, 0)]
    [InlineData(Key.Keypad6, 0, 100)]
    public void Keypad_cheats_run_only_while_the_cheat_button_shows(Key key, int coins, int trophies)
    {
        var data = PlayerData.Instance;
        // The counts are taken again in each pass, so the hidden pass is not measured against the
        // gain of the shown one. The currency whose row holds 0 must not move in either pass.
        foreach (var shown in new[] { true, false })
        {
            _game.Home.obj_CheatBtn!.SetActive(shown);
            var (c, t) = (data.CurCoins, data.CurTrophy);
            Press(key);
            Assert.Equal(shown ? (c + coins, t + trophies) : (c, t), (data.CurCoins, data.CurTrophy));
        }
    }

    [Fact]
    public void Q_opens_the_tutorial_overlay()
    {
        Press(Key.Q);
        Assert.True(HomeStage.IsOpen<UIGuidePanel>());
    }

    [Fact]
    public void Keypad_plus_grows_both_skill_point_counts_by_one()
    {
        var record = PlayerData.Instance.playerData;
        var (remain, total) = (record.RemainSP, record.TotalSP);
        Press(Key.KeypadPlus);
        Assert.Equal((remain + 1, total + 1), (record.RemainSP, record.TotalSP));
    }

    /// <summary>
    /// Holds the key for one frame and then steps another with it released, so that a following
    /// press of the same key counts as a new one.
    /// </summary>
    private void Press(Key key)
    {
        InputState.Current.SetKey(key, true);
        _game.Host.Step();
        InputState.Current.SetKey(key, false);
        _game.Host.Step();
    }
}
