/*
 * Binds the progress label and the slider, then hands the panel's lifecycle events to the matching
 * script hooks, which decide what the screen shows during a load. OnCreate has to run first,
 * because it sets the helper through which Script finds its target. Entering also sets the company
 * line following, and destruction drops it.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>Covers the screen while one scene is exchanged for another. The script draws the loader's
/// progress and closes the panel (through the facade) once the load has ended.</summary>
public partial class UISceneLoadingPanel
{
    public Label? tmp_progress;
    public Image? slider;

    // Set in the layout.
    public GameObject? obj_tmp_Tips;
    public Label? tmp_Company;

    public LoadSceneService loadSceneService = null!;
    public LuaHelper luaHelper = null!;

    private CompanyLine? _companyLine;
    /// <summary>
    /// Built on first use. The lambda reads tmp_Company when it is called, so the line does not
    /// keep the value the field had at construction.
    /// </summary>
    private CompanyLine companyLine => _companyLine ??= new CompanyLine(() => tmp_Company);

    private ILua_UISceneLoadingPanel? Script => luaHelper.Lua_UISceneLoadingPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        loadSceneService = LoadSceneService.Instance;
        tmp_progress = ScriptHooks.Bind<Label>(this, "SliderImg/tmp_progress");
        slider = ScriptHooks.Bind<Image>(this, "SliderImg/img_Slider");
        // Comes last so that the script's first hook already finds the service and both widgets
        // assigned.
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UISceneLoadingPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UISceneLoadingPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UISceneLoadingPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UISceneLoadingPanel.Lua_OnEnter));
        companyLine.Follow();
    }

    protected override void OnDestroy() => companyLine.Drop();

    public void IsShowCompanyInfo() => companyLine.Refresh();

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UISceneLoadingPanel.Lua_OnExit));
        // Hidden after the script's exit hook, so tips which that hook left showing are still off
        // when the exit ends.
        obj_tmp_Tips.SetActiveEx(false);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UISceneLoadingPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UISceneLoadingPanel.Lua_OnLoseFocus));
    }
}
