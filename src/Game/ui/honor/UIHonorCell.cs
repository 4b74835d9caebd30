/*
 * Represents one row of the honour road and passes its events to the script table Lua_UIHonorCell.
 * Init must come first: it supplies the LuaHelper, the row and the index that UpdateState and the
 * button handlers send along. UpdateState then works out from the player's record whether the
 * reward was taken. AddPS and SetGuideHand attach outside objects, an effect and a pointing hand,
 * to parts of the cell.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>One milestone of the honour road. Its looks and its three buttons are the cell script's; a
/// reward press also asks for the road's advert after the script has handled it.</summary>
public sealed class UIHonorCell : Component
{
    public static readonly Vector2 GuideHandPosition = new(230f, -138f);

    // From the cell template.
    public GameObject? lockGO;
    public GameObject? unlockGO;
    public GameObject reward_btnGO = null!;
    public GameObject? already_getGO;
    public GameObject? targetGo;
    public Button? reward_btn;
    public Button? try_btn;
    public Button? rewardBG_btn;
    public Image? reward_icon;
    public Image? rewardBgImg;
    public Image? bgImg;
    public Image objImg = null!;
    public Image? skill_bgImg;
    public RectTransform? rewardTrans;
    public RectTransform? rewardBgTrans;
    public Label? targetTmp;
    public Label? unlockSkillTmp;

    public HonorConfig_DefaultConfig curConfig;
    public int index;
    public bool alreadyGet;
    public bool isLock;

    public LuaHelper? luaHelper;

    /// <summary>
    /// Null until Init has run, because OnCreate attaches the buttons without setting luaHelper.
    /// </summary>
    private ILua_UIHonorCell? Script => luaHelper?.Lua_UIHonorCell;

    protected override void OnCreate()
    {
        reward_btn?.OnClick.AddListener(BtnOnClick_Get);
        try_btn?.OnClick.AddListener(BtnOnClick_Try);
        rewardBG_btn?.OnClick.AddListener(BtnOnClick_RewardBG);
    }

    public void Init(HonorConfig_DefaultConfig config, int index)
    {
        // A helper that is already set is kept, so calling Init again replaces only the row and
        // index.
        luaHelper ??= LuaHelper.Instance;
        curConfig = config;
        this.index = index;
        ScriptHooks.Forward(this, Script, s => s.Lua_InitData(this, config, index), nameof(ILua_UIHonorCell.Lua_InitData));
    }

    public void UpdateState(PlayerDataParam record)
    {
        // Stored before the script call, so the field and the argument agree. It changes only
        // here, so a claimed reward shows in it after the next UpdateState.
        alreadyGet = record.alreadyGetRewardHonor.Contains(curConfig.id);
        ScriptHooks.Forward(this, Script, s => s.Lua_UpdateState(this, curConfig, index, record, alreadyGet), nameof(ILua_UIHonorCell.Lua_UpdateState));
    }

    public void BtnOnClick_Get()
    {
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_Get(this, curConfig, index), nameof(ILua_UIHonorCell.Lua_BtnOnClick_Get));
        // Requested on every press, whatever the script did with it, including when no reward was
        // given.
        AdManager.Instance.ShowAD(ADSpot.RoadReward, null, false);
    }

    public void BtnOnClick_Try() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_Try(this, curConfig, index), nameof(ILua_UIHonorCell.Lua_BtnOnClick_Try));

    public void BtnOnClick_RewardBG() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_RewardBG(this, curConfig, index), nameof(ILua_UIHonorCell.Lua_BtnOnClick_RewardBG));

    public void AddPS(Transform effect)
    {
        // Drops the effect's world placement; the next two lines then centre it on the image at
        // scale 1, whatever the template had.
        effect.SetParent(objImg.Transform, worldPositionStays: false);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalScale = Vector3.One;
    }

    public void SetGuideHand(Transform hand)
    {
        // Keeps the hand's world size under the new parent; its position is then overwritten. The
        // hand must be a RectTransform or the cast throws.
        hand.SetParent(reward_btnGO.Transform, worldPositionStays: true);
        ((RectTransform)hand).AnchoredPosition = GuideHandPosition;
    }
}
