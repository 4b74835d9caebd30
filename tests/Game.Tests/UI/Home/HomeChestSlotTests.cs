/*
 * Checks how the home screen's chest slots redraw their countdown and what a click hands to the
 * scripts. The constructor wraps the Lua function UpdateRemainTime so that each call is counted
 * under the slot's name before the real function runs, and Refreshes reads the counts back. Tests
 * pick slots by index from the stage's save: 0 leads to the card draw, 1 to the chest information,
 * and 3 is empty.
 */
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// The home screen's chest slots: their countdown refresh and their clicks.
public sealed class HomeChestSlotTests : IDisposable
{
    private readonly HomeStage _game = new();

    /// <summary>
    /// Runs after the field initializer has started the game, so the Lua environment exists and
    /// refreshes made during start-up are not counted.
    /// </summary>
    public HomeChestSlotTests() =>
        // Counts the script's countdown refreshes, slot by slot, keeping what they draw.
        Run("""
            local refresh = Lua_UITreasureChest.UpdateRemainTime
            Lua_UITreasureChest.refreshes = {}
            Lua_UITreasureChest.UpdateRemainTime = function(self, slot, data)
                Lua_UITreasureChest.refreshes[slot.Name] = (Lua_UITreasureChest.refreshes[slot.Name] or 0) + 1
                refresh(self, slot, data)
            end
            """);

    public void Dispose() => _game.Dispose();

    private static void Run(string lua) => LuaHotFixManager.Instance.CurLuaEnv!.Run(lua);

    /// <summary>
    /// A slot that was never refreshed has no entry in the table, which reads as 0.
    /// </summary>
    private static double Refreshes(string slot) =>
        LuaHotFixManager.Instance.CurLuaEnv!.Run($"return Lua_UITreasureChest.refreshes['{slot}'] or 0").Number;

    [Fact]
    public void A_slot_refreshes_on_init_on_the_next_frame_and_then_once_per_accumulated_second()
    {
        var slot = _game.Home.treasureChestArray[1];
        _game.Host.FrameSeconds = 0.4f;
        // A full timer makes the first frame refresh at once.
        slot.timer = UITreasureChest.RefreshSeconds;
        Run("Lua_UITreasureChest.refreshes = {}");
        slot.Init(slot._CurData);
        Assert.Equal(1, Refreshes(slot.Name));
        // Init counts 1 and the first frame 2. From zero the timer then reaches 0.4, 0.8 and 1.2,
        // so every third frame refreshes. The remainder is dropped: carrying 0.4 over would bring
        // the next refresh a frame earlier.
        int[] expected = [2, 2, 2, 3, 3, 3, 4];
        var seen = new List<int>();
        foreach (var _ in expected)
        {
            _game.Host.Step();
            seen.Add((int)Refreshes(slot.Name));
        }
        Assert.Equal(expected, seen);
        // An empty slot does nothing per frame.
        Assert.Equal(0, Refreshes(_game.Home.treasureChestArray[3].Name));
        var remain = slot._CurData!.remainTime;
        Assert.Equal(LuaHelper.Instance.GetTimeStr((int)remain), slot.tmp_Time!.Text);
    }

    [Theory]
    [InlineData(0, "Lua_UISelectCardPanel")]
    [InlineData(1, "Lua_UITreasureChestInfoPanel")]
    public void A_click_hands_the_chest_to_the_card_draw_when_it_opens_else_to_its_information(int index, string table)
    {
        var slot = _game.Home.treasureChestArray[index];
        GameStage.Click(slot.btn_Chest!);
        // Compared by reference: the script must hold the slot's own record, not an equal one.
        Assert.Same(slot._CurData, LuaHotFixManager.Instance.CurLuaEnv!.Run($"return {table}.curData").UserData.Object);
    }

    [Fact]
    public void A_click_on_a_slot_without_a_record_passes_none_and_opens_nothing()
    {
        var slot = _game.Home.treasureChestArray[3];
        // The marker 'never' tells a click that did not reach the script from one that passed nil,
        // which tostring turns into "nil". The wrapper still calls the real handler, so its
        // effects are tested too.
        Run("Lua_UITreasureChest.clicked = 'never'; local click = Lua_UITreasureChest.Lua_BtnOnClickChest; "
            + "Lua_UITreasureChest.Lua_BtnOnClickChest = function(self, slot, data) Lua_UITreasureChest.clicked = tostring(data); click(self, slot, data) end");
        // Drops earlier lines, so the last assertion judges this click alone.
        _game.Log.Lines.Clear();

        slot.BtnOnClickChest();

        Assert.Equal("nil", LuaHotFixManager.Instance.CurLuaEnv!.Run("return Lua_UITreasureChest.clicked").String);
        Assert.False(HomeStage.IsOpen<UISelectCardPanel>() || HomeStage.IsOpen<UITreasureChestInfoPanel>());
        Assert.Empty(_game.Log.Errors);
    }
}
