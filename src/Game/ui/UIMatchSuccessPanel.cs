using Engine.Core;
using Engine.UI;
using Game.Match;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The match-found screen: the display stage shows the player beside the three computer players,
/// each dressed for the difficulty the player's record gives it (the outfits are remembered for the match)
/// and each in a different idle pose; the canvas matches the screen height while it shows. The script
/// writes the names and loads the match.</summary>
public partial class UIMatchSuccessPanel
{
    /// <summary>The canvas blend while the screen shows: match the height.</summary>
    public const float MatchHeight = 1f;

    public Label? tmp_red1Name;
    public Label? tmp_red2Name;
    public Label? tmp_blue1Name;
    public Label? tmp_blue2Name;
    public RectTransform? redBg;
    public RectTransform? blueBg;

    public LuaHelper luaHelper = null!;

    /// <summary>Levels 1 to 4 of the team-mate, the first opponent and the second opponent, worked out on each entry.</summary>
    public int[] aiLevelData = new int[3];

    // The blend found on entry, given back on exit.
    private float _blendBefore = MatchHeight;

    private ILua_UIMatchSuccessPanel? Script => luaHelper.Lua_UIMatchSuccessPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        tmp_red1Name = ScriptHooks.Bind<Label>(this, "Red/P1/tmp_Name");
        tmp_red2Name = ScriptHooks.Bind<Label>(this, "Red/P2/tmp_Name");
        tmp_blue1Name = ScriptHooks.Bind<Label>(this, "Blue/P1/tmp_Name");
        tmp_blue2Name = ScriptHooks.Bind<Label>(this, "Blue/P2/tmp_Name");
        redBg = ScriptHooks.Bind<RectTransform>(this, "BG/Red/bg1");
        blueBg = ScriptHooks.Bind<RectTransform>(this, "BG/Blue/bg1");
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIMatchSuccessPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIMatchSuccessPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIMatchSuccessPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIMatchSuccessPanel.Lua_OnEnter));
        var stage = UIShowModel.Instance;
        if (stage is null)
            Log.Warning("UIMatchSuccessPanel: there is no display-model stage; the models are not shown.");
        stage?.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.MatchSuccess, true);
        SetLevelData();
        stage?.player.InitPlayerSkin();
        // The outfits are drawn even without a stage: the match dresses the computer players with them.
        var equipment = EquipmentService.Instance;
        var mate = equipment.GetRandomSkinList(1, aiLevelData[0]);
        var enemy1 = equipment.GetRandomSkinList(2, aiLevelData[1]);
        var enemy2 = equipment.GetRandomSkinList(3, aiLevelData[2]);
        if (stage is not null)
        {
            stage.p2.InitOtherSkin(mate);
            stage.p3.InitOtherSkin(enemy1);
            stage.p4.InitOtherSkin(enemy2);
            List<int> idles = [1, 2, 3, 4];
            stage.player.SetAnimByIndex(RandomAnim(idles));
            stage.p2.SetAnimByIndex(RandomAnim(idles));
            stage.p3.SetAnimByIndex(RandomAnim(idles));
            stage.p4.SetAnimByIndex(RandomAnim(idles));
        }
        if (UIManager.Instance.canvasScaler is { } scaler)
        {
            _blendBefore = scaler.MatchWidthOrHeight;
            scaler.MatchWidthOrHeight = MatchHeight;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIMatchSuccessPanel.Lua_OnExit));
        UIShowModel.Instance?.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.MatchSuccess, false);
        if (UIManager.Instance.canvasScaler is { } scaler)
            scaler.MatchWidthOrHeight = _blendBefore;
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIMatchSuccessPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIMatchSuccessPanel.Lua_OnLoseFocus));
    }

    /// <summary>The computer players' levels from the player's record, by the rule the match shares.</summary>
    public void SetLevelData()
    {
        var record = PlayerData.Instance.playerData;
        aiLevelData = DifficultyRule.Compute(record.matchCount, record.matchWinCount, record.continueWin, record.continueLose);
    }

    /// <summary>Takes a random element out of the list; 1 from an empty list. Dealt from 1 to 4, four calls give a permutation.</summary>
    public static int RandomAnim(List<int> list)
    {
        if (list.Count == 0)
            return 1;
        var index = SharedRandom.Range(0, list.Count);
        var anim = list[index];
        list.RemoveAt(index);
        return anim;
    }
}
