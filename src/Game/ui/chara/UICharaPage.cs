using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The character tab of the home screen: one reusable cell per equipment id in the order of the
/// lists the scripts pass, at most one cell selected, the page's slide tweens and the two-section grid.
/// What the cells show and which lists are shown is the script tables' business.</summary>
public sealed partial class UICharaPage : Component
{
    public const string HaveEquipCellPath = "Assets/Res/Prefabs/UI/Item/HaveEquipCell.prefab";
    public const string NotHaveEquipCellPath = "Assets/Res/Prefabs/UI/Item/NotHaveEquipCell.prefab";

    /// <summary>The selected object that keeps the buff tip open when the pointer goes down.</summary>
    public const string BuffButtonName = "Buff1";

    // Set in the layout; for the script unless a use is given.
    public Button? btn_Cap;
    public Button? btn_Cloth;
    public Button? btn_Shose;
    public GameObject? obj_Cap_Selected;
    public GameObject? obj_Cloth_Selected;
    public GameObject? obj_Shose_Selected;
    public RectTransform? rectTrans_Btn_Cloth;
    public UIHomePanel? homePanel;
    public Transform? EquipContent;
    public GridLayout_Ex? GridLayout_Ex;
    public ScrollRect? equipScrollView;
    public Slider? slider_Strength;
    public Slider? slider_Hp;
    public Slider? slider_Speed;
    public Label? tmp_Value_Strength;
    public Label? tmp_Value_Hp;
    public Label? tmp_Value_Speed;
    public Button? btn_Add1;
    public Button? btn_Add2;
    public Button? btn_Add3;
    public Label? tmp_AddValue_Strength;
    public Label? tmp_AddValue_Hp;
    public Label? tmp_AddValue_Speed;
    public RectTransform? rectTrans_Bottom;
    public RectTransform? rectTrans_Attribute;
    public RectTransform? rectTrans_Special;
    public GameObject? obj_RedPoint_BtnCap;
    public GameObject? obj_RedPoint_SelectedCap;
    public GameObject? obj_RedPoint_BtnCloth;
    public GameObject? obj_RedPoint_SelectedCloth;
    public GameObject? obj_RedPoint_BtnShose;
    public GameObject? obj_RedPoint_SelectedShose;
    public Label? tmp_RedPointCount_BtnCap;
    public Label? tmp_RedPointCount_SelectedCap;
    public Label? tmp_RedPointCount_BtnCloth;
    public Label? tmp_RedPointCount_SelectedCloth;
    public Label? tmp_RedPointCount_BtnShose;
    public Label? tmp_RedPointCount_SelecteShose;
    public Button? btn_Buff1;
    public Button? btn_Buff2;
    public Button? btn_Buff3;
    public Image? img_Buff1;
    public Image? img_Buff2;
    public Image? img_Buff3;
    public RectTransform? rectTrans_BuffInfo;
    public Label? tmp_BuffInfo;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos3;

    /// <summary>Every owned-piece cell made so far, by equipment id; cells are never destroyed.</summary>
    public Dictionary<int, Home_HaveEquipCell> haveEquipCellDict = [];
    public Dictionary<int, Home_NotHaveEquipCell> notHaveEquipCellDict = [];
    public LuaHelper? luaHelper;

    /// <summary>The page is fully shown: set by a press on the stage picture, cleared by <see cref="HidePage"/>.</summary>
    public bool isShowComplete;

    private ILua_UICharaPage? Script => luaHelper?.Lua_UICharaPage;

    public void ShowPage()
    {
        luaHelper ??= LuaHelper.Instance;
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        PageBottomAnimComplete(true);
        AttributeAnim(true);
        SpecialAnim(true);
        homePanel?.ModelMove(true);
        ScriptHooks.Forward(this, Script, s => s.Lua_ShowPage(this), nameof(ILua_UICharaPage.Lua_ShowPage));
    }

    public void HidePage()
    {
        isShowComplete = false;
        homePanel?.ModelMove(false);
        PageBottomAnimComplete(false);
        AttributeAnim(false);
        SpecialAnim(false);
        ForceToUnSelectedAll();
        PlayerModel.Current.InitPlayerSkin();
        ScriptHooks.Forward(this, Script, s => s.Lua_HidePage(this), nameof(ILua_UICharaPage.Lua_HidePage));
    }

    /// <summary>Scrolls the list to its top; the content's x is kept.</summary>
    public void ReSetContentPos()
    {
        if (EquipContent is RectTransform content)
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
    }

    public void ReDrawLayout() => GridLayout_Ex?.ReDraw();

    public void ForceToUnSelectedAll()
    {
        foreach (var cell in haveEquipCellDict.Values)
            cell.ForceToUnselected();
        foreach (var cell in notHaveEquipCellDict.Values)
            cell.ForceToUnselected();
        HideAllAttrDvalueTips();
    }

    public void HideAllAttrDvalueTips()
    {
        tmp_AddValue_Hp?.GameObject.SetActive(false);
        tmp_AddValue_Speed?.GameObject.SetActive(false);
        tmp_AddValue_Strength?.GameObject.SetActive(false);
    }

    public Home_HaveEquipCell? GetGuideCap() => GuideCell(EquipmentService.Instance.GetAllHaveCap(), EquipmentService.Cap);

    public Home_HaveEquipCell? GetGuideCloth() => GuideCell(EquipmentService.Instance.GetAllHaveCloth(), EquipmentService.Cloth);

    public Home_HaveEquipCell? GetGuideShose() => GuideCell(EquipmentService.Instance.GetAllHaveShose(), EquipmentService.Shose);

    private Home_HaveEquipCell? GuideCell(List<EquipmentData> owned, string type)
    {
        if (owned.Count == 0)
            return null;
        if (haveEquipCellDict.TryGetValue(owned[0].id, out var cell))
            return cell;
        Log.Error($"'{GameObject.Path}' has no cell for the first owned {type} {owned[0].id}: the page's cells of that type were not made yet.");
        return null;
    }

    // The buff tip closes on any press that does not land on the buff button.
    protected override void OnUpdate()
    {
        if (!PointerWentDown())
            return;
        var selected = EventSystem.Current.Selected;
        if (selected is null || selected.Name != BuffButtonName)
            rectTrans_BuffInfo?.GameObject.SetActive(false);
    }

    private static bool PointerWentDown()
    {
        var input = InputState.Current;
        return input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began;
    }
}
