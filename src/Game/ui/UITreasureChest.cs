using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>One chest slot of the home screen. It binds the slot's widgets and forwards its life cycle,
/// a per-frame update, a once-a-second countdown refresh and its click to the script, always with the
/// chest record it shows; the script draws the slot's states from the record.</summary>
public sealed class UITreasureChest : Component
{
    /// <summary>Seconds between two countdown refreshes.</summary>
    public const float RefreshSeconds = 1f;

    public GameObject? objHaveChest;
    public GameObject? objClose;
    public GameObject? objOpen;
    public GameObject? objLock;
    public GameObject? objTips;
    public Label? tmp_EmptyTips;
    public Label? tmp_Time;
    public Label? tmp_TipsTime;
    public Image? img_Icon;
    public Image? img_Icon_Shadow;
    public Button? btn_Chest;
    public Canvas? canvas;
    public LuaHelper luaHelper = null!;

    public TreasureChestData? _CurData;
    public UITreasureChest _CurSelf = null!;

    /// <summary>Seconds since the last refresh; starting at 1 makes the first frame after <see cref="Init"/> refresh.</summary>
    public float timer = RefreshSeconds;

    private ILua_UITreasureChest? Script => luaHelper.Lua_UITreasureChest;

    protected override void OnCreate()
    {
        objHaveChest = ScriptHooks.BindTransform(this, "Chest/HaveChest")?.GameObject;
        objClose = ScriptHooks.BindTransform(this, "Chest/HaveChest/Close")?.GameObject;
        objOpen = ScriptHooks.BindTransform(this, "Chest/HaveChest/Open")?.GameObject;
        objLock = ScriptHooks.BindTransform(this, "Chest/HaveChest/Lock")?.GameObject;
        objTips = ScriptHooks.BindTransform(this, "Chest/HaveChest/Tips")?.GameObject;
        tmp_EmptyTips = ScriptHooks.Bind<Label>(this, "Chest/None/tmp_EmptyTips");
        tmp_Time = ScriptHooks.Bind<Label>(this, "Chest/HaveChest/Close/tmp_Time");
        tmp_TipsTime = ScriptHooks.Bind<Label>(this, "Chest/HaveChest/Lock/tmp_Time");
        img_Icon = ScriptHooks.Bind<Image>(this, "Chest/HaveChest/Icon");
        img_Icon_Shadow = ScriptHooks.Bind<Image>(this, "Chest/HaveChest/Icon/Icon_Shadow");
        btn_Chest = ScriptHooks.Bind<Button>(this, "Chest/HaveChest");
        canvas = GetComponent<Canvas>();
        btn_Chest?.OnClick.AddListener(BtnOnClickChest);
        _CurSelf = this;
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UITreasureChest.Lua_Awake));
    }

    /// <summary>Shows the record; called by the home screen's script. nil (an empty slot) is drawn by the script
    /// and leaves the slot idle.</summary>
    public void Init(TreasureChestData? data)
    {
        _CurData = data;
        ScriptHooks.Forward(this, Script, s => s.Lua_Init(this, data), nameof(ILua_UITreasureChest.Lua_Init));
        ScriptHooks.Forward(this, Script, s => s.UpdateRemainTime(this, data), nameof(ILua_UITreasureChest.UpdateRemainTime));
    }

    protected override void OnLateUpdate()
    {
        if (_CurData is not { } data)
            return;
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this, data), nameof(ILua_UITreasureChest.Lua_Update));
        timer += Time.Delta;
        if (timer < RefreshSeconds)
            return;
        timer = 0f;
        ScriptHooks.Forward(this, Script, s => s.UpdateRemainTime(this, data), nameof(ILua_UITreasureChest.UpdateRemainTime));
    }

    public void BtnOnClickChest() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClickChest(this, _CurData), nameof(ILua_UITreasureChest.Lua_BtnOnClickChest));

    public void SendOpenAD() => AdManager.Instance.ShowAD(ADSpot.BoxOpen, null, false);
}
