using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>One reward of the limited-time row: its state and its direct and advert buttons are the cell
/// script's. The first reward's direct take also asks for its own advert after the script has handled it.</summary>
public sealed class UILimitedTimeCell : Component
{
    public const int FirstRewardId = 1;

    // From the panel's layout.
    public Image? rewardIcon;
    public Image? getRewardBG;
    public GameObject? alreadyGet;
    public GameObject? getBtn;
    public GameObject? adGetBtn;
    public GameObject? cannotGetBtn;
    public Label? rewardDesc;

    public int cellIndex;
    public LimitTimeRewardConfig_DefaultConfig curData;

    public LuaHelper? luaHelper;

    private ILua_UILimitedTimeCell? Script => luaHelper?.Lua_UILimitedTimeCell;

    private static LimitedTimeData Progress => PlayerData.Instance.playerData.limitedTimeData;

    protected override void OnCreate()
    {
        luaHelper ??= LuaHelper.Instance;
        getBtn?.GetComponent<Button>()?.OnClick.AddListener(BtnOnClick_Get);
        adGetBtn?.GetComponent<Button>()?.OnClick.AddListener(BtnOnClick_AdGet);
    }

    public void Init(LimitTimeRewardConfig_DefaultConfig config, int index)
    {
        luaHelper ??= LuaHelper.Instance;
        curData = config;
        cellIndex = index;
        ScriptHooks.Forward(this, Script, s => s.Lua_InitData(this, config), nameof(ILua_UILimitedTimeCell.Lua_InitData));
    }

    public void UpdateState(LimitedTimeData progress) =>
        ScriptHooks.Forward(this, Script, s => s.Lua_UpdateState(this, curData, progress), nameof(ILua_UILimitedTimeCell.Lua_UpdateState));

    public void BtnOnClick_Get()
    {
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_Get(this, curData, Progress), nameof(ILua_UILimitedTimeCell.Lua_BtnOnClick_Get));
        if (curData.id == FirstRewardId)
            AdManager.Instance.ShowAD(ADSpot.LimitedTime_First, null, false);
    }

    public void BtnOnClick_AdGet() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_AdGet(this, curData, Progress), nameof(ILua_UILimitedTimeCell.Lua_BtnOnClick_AdGet));

    /// <summary>The rewarded video for this reward; its answer reaches the script through the success or failure hook.</summary>
    public void WatchVideoAd() => RewardedAdvert.Request(this, ADSpot.LimitedTime, SuccessGetReward, FailGetReward);

    public void SuccessGetReward() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_SuccessGetReward(this, curData), nameof(ILua_UILimitedTimeCell.Lua_SuccessGetReward));

    public void FailGetReward() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_FailGetReward(this, curData), nameof(ILua_UILimitedTimeCell.Lua_FailGetReward));
}
