using Engine.Core;
using Engine.Input;
using Game.Meta;

namespace Game.UI;

/// <summary>Keyboard cheats for trying panels out. It sits under the home screen's cheat button, so it
/// runs only while the match tuning shows that button. The fields are kept for the layouts; the code
/// reads none of them.</summary>
public sealed class TestForUI : Component
{
    public GameObject? HeroInfoPrefab;
    public bool isShowTips;
    public int fontSize = 60;
    public int top = 128;
    public int left = 54;

    protected override void OnUpdate()
    {
        var input = InputState.Current;
        if (input.GetKeyDown(Key.Q))
            UIManager.Instance.OpenPanel<UIGuidePanel>();
        if (input.GetKeyDown(Key.Keypad1))
            EquipmentService.Instance.TestAddEquipment(1);
        if (input.GetKeyDown(Key.Keypad2))
            EquipmentService.Instance.TestAddEquipment(2);
        if (input.GetKeyDown(Key.Keypad3))
            EquipmentService.Instance.TestAddEquipment(3);
        if (input.GetKeyDown(Key.Keypad9))
            UIManager.Instance.OpenPanel<UIAddAttributePointPanel>();
        var record = PlayerData.Instance.playerData;
        if (input.GetKeyDown(Key.KeypadPlus))
        {
            record.RemainSP++;
            record.TotalSP++;
        }
        if (input.GetKeyDown(Key.Keypad5))
            PlayerData.Instance.CurCoins += 1000;
        if (input.GetKeyDown(Key.Keypad6))
            PlayerData.Instance.CurTrophy += 100;
        if (input.GetKeyDown(Key.Keypad7))
            GainExperience(record);
    }

    private static void GainExperience(PlayerDataParam record)
    {
        record.Exp += 10;
        if (!PlayerService.Instance.CheckIsCanLevelUp())
            return;
        var gained = PlayerService.Instance.GreedLevelUp();
        UIManager.Instance.OpenPanel<UILevelUpPanel>(panel =>
        {
            if (panel is not null)
                ScriptHooks.Forward(panel, Game.Resources.LuaHelper.Instance.Lua_UILevelUpPanel, s => s.Init(gained), nameof(ILua_UILevelUpPanel.Init));
        });
    }
}
