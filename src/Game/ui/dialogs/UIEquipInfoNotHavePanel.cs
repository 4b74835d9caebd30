/*
 * Serves as the C# side of a dialog whose content comes from the script table
 * Lua_UIEquipInfoNotHavePanel. The public widget fields are there for the script, and this class
 * neither fills them nor attaches listeners to them. After OnCreate has set luaHelper, each
 * lifecycle callback is handed to the table operation that matches it. Closing is separate and
 * goes through UIManager.
 */
using Engine.Core;
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>Details of a piece not owned yet: attribute, special buff and where it comes from, filled by the script from the row set on its table.</summary>
public partial class UIEquipInfoNotHavePanel
{
    public Label? tmp_TypeName;
    public Label? tmp_Name;
    public Label? tmp_AttrType;
    public Label? tmp_NowValue;
    public Label? tmp_SpecialTips;
    public Button? btn_Close;
    public Image? img_bg;
    public Image? img_Icon;
    public Image? img_AttrIcon;
    public Image? img_SpecialIcon;
    public GameObject? obj_Special;
    public RectTransform? rectTrans_bg;
    public Label? tmp_ComeFrom;

    public LuaHelper luaHelper = null!;

    /// <summary>
    /// Valid only once OnCreate has assigned luaHelper.
    /// </summary>
    private ILua_UIEquipInfoNotHavePanel? Script => luaHelper.Lua_UIEquipInfoNotHavePanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIEquipInfoNotHavePanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIEquipInfoNotHavePanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIEquipInfoNotHavePanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIEquipInfoNotHavePanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIEquipInfoNotHavePanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIEquipInfoNotHavePanel.Lua_OnFocus));
    }

    /// <summary>
    /// The method name must keep the spelling of the base method it overrides, while the script
    /// operation it reaches is spelled Lua_OnLoseFocus.
    /// </summary>
    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIEquipInfoNotHavePanel.Lua_OnLoseFocus));
    }

    /// <summary>
    /// Names the panel by its type, so UIManager finds what to close without being given this
    /// object.
    /// </summary>
    public void aPanelClose() => UIManager.Instance.ClosePanel<UIEquipInfoNotHavePanel>();
}
