using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The staged matchmaking between the home screen and the match: four waiting seats marked
/// ready half a second apart while the matching sound plays. The script reads the seats from
/// <see cref="MatchService"/> and moves on to the match-found screen.</summary>
public partial class UIMatchPanel
{
    /// <summary>Seconds of scaled time between two seats becoming ready.</summary>
    public const float SeatInterval = 0.5f;

    // Set in the layout; the seats are for the script.
    public Image? img_red1;
    public Image? img_red2;
    public Image? img_blue1;
    public Image? img_blue2;

    public Label? tmp_Tips;
    public Button? btn_Cancle;

    // Set in the layout: the waiting animation of seats 1 to 4, shown while the seat waits.
    public GameObject? obj_anim1;
    public GameObject? obj_anim2;
    public GameObject? obj_anim3;
    public GameObject? obj_anim4;

    public LuaHelper luaHelper = null!;

    private ILua_UIMatchPanel? Script => luaHelper.Lua_UIMatchPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        tmp_Tips = ScriptHooks.Bind<Label>(this, "tmp_Tips");
        btn_Cancle = ScriptHooks.Bind<Button>(this, "btn_Cancle");
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIMatchPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIMatchPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIMatchPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        obj_anim1.SetActiveEx(true);
        obj_anim2.SetActiveEx(true);
        obj_anim3.SetActiveEx(true);
        obj_anim4.SetActiveEx(true);
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIMatchPanel.Lua_OnEnter));
        StartRoutine(MarkSeatsReady());
        AudioManager.Instance?.PlaySound(SoundName.Matching, true);
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIMatchPanel.Lua_OnExit));
        AudioManager.Instance?.StopSound(SoundName.Matching);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIMatchPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIMatchPanel.Lua_OnLoseFocus));
    }

    // Red 1, blue 1, red 2, blue 2; the first seat is ready in the entry's own frame.
    private IEnumerator<Wait?> MarkSeatsReady()
    {
        var seats = MatchService.Instance;
        seats.SetPlayerReady(1);
        obj_anim1.SetActiveEx(false);
        yield return Wait.Seconds(SeatInterval);
        seats.SetPlayerReady(3);
        obj_anim3.SetActiveEx(false);
        yield return Wait.Seconds(SeatInterval);
        seats.SetPlayerReady(2);
        obj_anim2.SetActiveEx(false);
        yield return Wait.Seconds(SeatInterval);
        seats.SetPlayerReady(4);
        obj_anim4.SetActiveEx(false);
    }
}
