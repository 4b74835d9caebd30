/*
 * Shows an upgrade result that the script table Lua_UIEquipLevelUpPanel fills in, and adds a sound
 * and an advert on entry. The lifecycle callbacks forward to the table through the LuaHelper
 * stored in OnCreate. OnEnter is the only one that does more than forward, and its extra steps run
 * again each time the panel is entered. There is no close method here, so btn_Close depends on the
 * script for its effect.
 */
using Engine.Animation.Clips;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The result of an equipment upgrade. After the script's entry it plays the upgrade sound and asks once for the upgrade advert.</summary>
public partial class UIEquipLevelUpPanel
{
    public Label? tmp_Level;
    public Label? tmp_Progress;
    public Label? tmp_AttrName;
    public Label? tmp_OldValue;
    public Label? tmp_NewValue;
    public Label? tmp_ExpValue;
    public Image? img_bg;
    public Image? img_Icon;
    public Button? btn_Close;
    public Slider? slider;
    public ClipPlayer? animCard;
    public GameObject? obj_Effect;

    public LuaHelper luaHelper = null!;

    private ILua_UIEquipLevelUpPanel? Script => luaHelper.Lua_UIEquipLevelUpPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIEquipLevelUpPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIEquipLevelUpPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIEquipLevelUpPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIEquipLevelUpPanel.Lua_OnEnter));
        // With no AudioManager the sound is skipped and entry carries on.
        AudioManager.Instance?.PlaySound(SoundName.LevelUp_Equipment, true);
        // AdManager.Instance is used without a null check, so it must exist by the time the panel
        // is entered. No callback is passed, so nothing here reacts to the advert's outcome.
        AdManager.Instance.ShowAD(ADSpot.EquipUpgressSuccess, null, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIEquipLevelUpPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIEquipLevelUpPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIEquipLevelUpPanel.Lua_OnLoseFocus));
    }
}
