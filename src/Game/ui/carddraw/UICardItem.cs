using Engine.Animation.Clips;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>One card slot of the card draw. Its script table draws the piece won, the fragments and the
/// level progress and handles its advert and open buttons, always with the card's stored record.</summary>
public sealed class UICardItem : Component
{
    public Image? img_Back;
    public Image? img_Front;
    public Image? img_Icon;
    public Image? img_AddLevel;
    public GameObject? obj_Unlock;
    public GameObject? obj_New;
    public GameObject? obj_LevelInfo;
    public Label? tmp_Count;
    public Label? tmp_Level;
    public Label? tmp_Progress;
    public Button? btn_Ads;
    public Button? btn_Open;
    public Slider? slider;
    public ClipPlayer? anim;
    public int index;
    public GameObject? obj_bg_R;
    public GameObject? obj_bg_SR;
    public GameObject? obj_bg_SSR;
    public GameObject? obj_Click_R;
    public GameObject? obj_Click_SR;
    public GameObject? obj_Click_SSR;
    public ClipPlayer? anim_AdsBtn;

    public LuaHelper? luaHelper;

    /// <summary>The card's piece; none until the card is filled.</summary>
    public EquipmentData? _CurData;

    /// <summary>The count given with the data; kept, not passed to the script.</summary>
    public int _CardCount;

    /// <summary>For the script.</summary>
    public bool isOpened;

    // A card may be filled before its creation hook, while its page is still hidden.
    private ILua_UICardItem? Script => (luaHelper ??= LuaHelper.Current)?.Lua_UICardItem;

    protected override void OnCreate()
    {
        btn_Ads?.OnClick.AddListener(BtnOnClickAds);
        btn_Open?.OnClick.AddListener(BtnOnClickOpen);
        luaHelper = LuaHelper.Instance;
    }

    protected override void OnUpdate()
    {
        if (_CurData is { } data)
            ScriptHooks.Forward(this, Script, s => s.Lua_Update(this, data), nameof(ILua_UICardItem.Lua_Update));
    }

    public void BeforeInit(EquipmentData data, int cardCount)
    {
        Store(data, cardCount);
        ScriptHooks.Forward(this, Script, s => s.Lua_BeforeInit(this, data), nameof(ILua_UICardItem.Lua_BeforeInit));
    }

    public void Init(EquipmentData data, int cardCount)
    {
        Store(data, cardCount);
        ScriptHooks.Forward(this, Script, s => s.Lua_Init(this, data), nameof(ILua_UICardItem.Lua_Init));
    }

    public void UpdateSomeInfo() => WithData(nameof(ILua_UICardItem.Lua_UpdateSomeInfo), (s, d) => s.Lua_UpdateSomeInfo(this, d));

    public void BtnOnClickAds() => WithData(nameof(ILua_UICardItem.Lua_BtnOnClick_Ads), (s, d) => s.Lua_BtnOnClick_Ads(this, d));

    public void BtnOnClickOpen() => WithData(nameof(ILua_UICardItem.Lua_BtnOnClick_Open), (s, d) => s.Lua_BtnOnClick_Open(this, d));

    /// <summary>The result operations get the card's record as stored when the answer arrives.</summary>
    public void WatchVideoAd_ExtraCard() => RewardedAdvert.Request(this, ADSpot.ExtraCard,
        () => WithData(nameof(ILua_UICardItem.Lua_AdSuccessExtraCard), (s, d) => s.Lua_AdSuccessExtraCard(this, d)),
        () => WithData(nameof(ILua_UICardItem.Lua_AdFailExtraCard), (s, d) => s.Lua_AdFailExtraCard(this, d)));

    private void Store(EquipmentData data, int cardCount)
    {
        _CurData = data;
        _CardCount = cardCount;
    }

    private void WithData(string operation, Action<ILua_UICardItem, EquipmentData> call)
    {
        if (_CurData is not { } data)
        {
            Log.Warning($"{operation} of '{GameObject.Path}' skipped: the card has not been filled.");
            return;
        }
        ScriptHooks.Forward(this, Script, s => call(s, data), operation);
    }
}
