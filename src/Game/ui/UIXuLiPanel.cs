using Engine.Animation.Frames;
using Engine.Assets;
using Engine.UI;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The charge try-out offer: texts and a short preview of the try-out row, a button that starts the
/// try-out and two that close. The layout sets every widget; the script fills and wires them.</summary>
public partial class UIXuLiPanel
{
    // Set in the layout.
    public Button? btn_Use;
    public Button? btn_Close;
    public Button? bg_Close;
    public Label? tmp_title;
    public Label? tmp_infoTitle;
    public Label? tmp_info;
    public FrameClipPlayer? skillVideo;

    public LuaHelper luaHelper = null!;

    private ILua_UIXuLiPanel? Script => luaHelper.Lua_UIXuLiPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIXuLiPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIXuLiPanel.Lua_Start));

    /// <summary>Plays the preview of try-out row <paramref name="id"/>; a row or clip that is not there leaves the player without a clip.</summary>
    public void SetShowVideo(int id)
    {
        if (skillVideo is null)
            return;
        skillVideo.Stop();
        var row = TryService.Instance.GetTryConfig(id);
        skillVideo.Clip = string.IsNullOrEmpty(row.VideoUrl) ? null : BuiltInResources.Load<FrameClip>(row.VideoUrl);
        skillVideo.Play();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIXuLiPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIXuLiPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIXuLiPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIXuLiPanel.Lua_OnLoseFocus));
    }
}
