/*
 * Forwards the lifecycle of a chest opening panel to the script table Lua_UIOpenChestPanel and
 * does nothing else itself. It declares no widget fields, so the script receives only the panel
 * object to work from. OnCreate has to run first, since it stores the LuaHelper through which the
 * table is found.
 */
using Game.Resources;

namespace Game.UI;

/// <summary>A chest opening driven entirely by its script; nothing in the game opens it.</summary>
public partial class UIOpenChestPanel
{
    public LuaHelper luaHelper = null!;

    private ILua_UIOpenChestPanel? Script => luaHelper.Lua_UIOpenChestPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIOpenChestPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIOpenChestPanel.Lua_Start));

    /// <summary>
    /// Captures this panel in a new delegate on every update, so work added here is repeated at
    /// that rate.
    /// </summary>
    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIOpenChestPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIOpenChestPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIOpenChestPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIOpenChestPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIOpenChestPanel.Lua_OnLoseFocus));
    }
}
