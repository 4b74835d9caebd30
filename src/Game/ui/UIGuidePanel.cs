using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>The home-screen tutorial overlay: the tutorial service opens it and then calls the script's
/// <c>OpenGuide</c>; the script drives the mask, finger, texts and highlighted buttons set in the layout.</summary>
public partial class UIGuidePanel
{
    public LuaHelper luaHelper = null!;

    // Set in the layout.
    public List<Transform> guideList = [];
    public List<RectTransform> fingerPosList = [];
    public GameObject? mask;
    public GameObject? guideTip;
    public GameObject? tipBg;
    public GameObject? guideFinger;
    public Label? txt_Tip;
    public Label? txt_Trophy;
    public Label? txt_Progress;
    public Button? btn_ClickBox;
    public Button? btn_OpenBox;
    public Button? btn_ClickHonor;
    public Button? btn_ClickCharactor;
    public Button? btn_BoxPanelUnlock;
    public Button? btn_BoxPanelOpen;
    public Button? btn_ClickClothPage;
    public Button? btn_ClickShosePage;
    public Button? btn_ClickCap;
    public Button? btn_EquipCap;
    public Button? btn_ClickChoth;
    public Button? btn_EquipCloth;
    public Button? btn_ClickShose;
    public Button? btn_EquipShose;
    public Button? btn_ClickMatch;
    public Button? btn_UpdateEquip;
    public Button? btn_UpgradePanel;
    public Button? btn_StartGame;

    public Camera? uiCamera;

    private ILua_UIGuidePanel? Script => luaHelper.Lua_UIGuidePanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIGuidePanel.Lua_Awake));
        // After the script's awake: the script does not see the camera there.
        uiCamera = GameObject.Find("UIRoot/UICamera")?.GetComponent<Camera>();
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIGuidePanel.Lua_Start));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIGuidePanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIGuidePanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIGuidePanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIGuidePanel.Lua_OnLoseFocus));
    }

    /// <summary>The layout sets every widget; nothing is looked up by path.</summary>
    public void FindComponent() { }
}
