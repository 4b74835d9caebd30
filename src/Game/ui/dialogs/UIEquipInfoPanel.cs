/*
 * Connects the equipment details dialog to the script table Lua_UIEquipInfoPanel. Levels, costs
 * and button states are not computed here: the class exposes the widgets as public fields and
 * passes itself to the script in each forwarded call. OnCreate stores the LuaHelper before the
 * first of those calls, and the remaining callbacks rely on it.
 */
using Engine.Core;
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>Details of an owned equipment piece: level, fragments, attribute now and next, special buff, upgrade cost, upgrade and wear buttons. The script fills and wires it from the piece set on its table.</summary>
public partial class UIEquipInfoPanel
{
    /// <summary>
    /// These widgets are nullable and never read in this class, so one that is left unset first
    /// matters in the script that uses it.
    /// </summary>
    public Label? tmp_TypeName;
    public Label? tmp_Name;
    public Label? tmp_Level;
    public Label? tmp_Progress;
    public Label? tmp_AttrType;
    public Label? tmp_NowValue;
    public Label? tmp_NextValue;
    public Label? tmp_SpecialNextTips;
    public Label? tmp_SpecialTips;
    public Label? tmp_LevelUpTips;
    public Label? tmp_UseEquip;
    public Label? tmp_NeedCoin;
    public Button? btn_LevelUp;
    public Button? btn_Equip;
    public Button? btn_Close;
    public Image? img_bg;
    public Image? img_Icon;
    public Image? img_AttrIcon;
    public Image? img_SpecialIcon;
    public Slider? slider;
    public GameObject? obj_Special;
    public RectTransform? rectTrans_bg;
    public GameObject? obj_FragEnough;
    public GameObject? obj_FragNotEnough;
    public GameObject? obj_ExpIcon;
    public GameObject? obj_ArrowIcon;
    public Label? tmp_Tips;

    public LuaHelper luaHelper = null!;

    private ILua_UIEquipInfoPanel? Script => luaHelper.Lua_UIEquipInfoPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIEquipInfoPanel.Lua_Awake));
    }

    /// <summary>
    /// Start and update only forward, whereas the other callbacks call their base method first.
    /// </summary>
    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIEquipInfoPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIEquipInfoPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIEquipInfoPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        // The base exit comes before the script's, the same order as on entry, so the script runs
        // after the base class has done its part.
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIEquipInfoPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIEquipInfoPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIEquipInfoPanel.Lua_OnLoseFocus));
    }

    /// <summary>
    /// Only asks UIManager to close; no script operation is called directly from here.
    /// </summary>
    public void aPanelClose() => UIManager.Instance.ClosePanel<UIEquipInfoPanel>();
}
