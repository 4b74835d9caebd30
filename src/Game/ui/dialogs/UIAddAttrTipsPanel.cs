/*
 * Passes the dialog's lifecycle callbacks on to the script table Lua_UIAddAttrTipsPanel, which
 * holds its behaviour. OnCreate fetches the LuaHelper before anything else, because each later
 * callback reaches the table through it. The entry, exit and focus callbacks run the base step
 * before the script's. The one action carried out in C# is aClosePanel, which goes through
 * UIManager.
 */
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>Tips about attribute points, with a save button the script wires.</summary>
public partial class UIAddAttrTipsPanel
{
    public Button? btn_Save;

    public LuaHelper luaHelper = null!;

    /// <summary>
    /// Looked up again on each use rather than kept. It dereferences luaHelper, so a use before
    /// OnCreate has set that field throws.
    /// </summary>
    private ILua_UIAddAttrTipsPanel? Script => luaHelper.Lua_UIAddAttrTipsPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIAddAttrTipsPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIAddAttrTipsPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIAddAttrTipsPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIAddAttrTipsPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIAddAttrTipsPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIAddAttrTipsPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIAddAttrTipsPanel.Lua_OnLoseFocus));
    }

    public void aClosePanel() => UIManager.Instance.ClosePanel<UIAddAttrTipsPanel>();
}
