using Engine.Core;
using Engine.UI;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The skill tab of the home screen: one reusable item per skill id, kept in creation order, and the
/// bottom panel's slides. What the items show and do is the script tables' business.</summary>
public sealed class UISkillPage : Component
{
    public const string SkillItemPath = "Assets/Res/Prefabs/UI/Item/SkillItem.prefab";
    public const float BottomShownY = 591.6f;
    public const float BottomHiddenY = HomePageBottom.HiddenY;
    public const float BottomHalfY = HomePageBottom.HalfY;

    // Set in the layout; for the script unless a use is given.
    public Transform? skillItemContent;
    public Image? titleSkillIcon;
    public Label? textSkillName;
    public Label? textSkillInfo;
    public Label? textSkillCD;
    public Label? TMP_unlockInfo;
    public Button? btn_Use;
    public GameObject? btn_InUse;
    public GameObject? Go_Unlock;
    public UIHomePanel? homePanel;
    public RectTransform? rectTrans_Bottom;

    public Dictionary<int, SkillItem> skillItemDic = [];
    public List<SkillItem> skillItems = [];
    public LuaHelper? luaHelper;

    /// <summary>The bottom panel has come fully up once in this showing.</summary>
    public bool isShowComplete;

    private Template? _itemTemplate;
    private bool _itemTemplateMissing;

    private ILua_UISkillPage? Script => luaHelper?.Lua_UISkillPage;

    public void ShowPage()
    {
        luaHelper ??= LuaHelper.Instance;
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        ScriptHooks.Forward(this, Script, s => s.Lua_ShowPage(this), nameof(ILua_UISkillPage.Lua_ShowPage));
        if (isShowComplete)
            return;
        isShowComplete = true;
        PageBottomAnimComplete(true);
    }

    public void HidePage()
    {
        isShowComplete = false;
        ScriptHooks.Forward(this, Script, s => s.Lua_HidePage(this), nameof(ILua_UISkillPage.Lua_HidePage));
        homePanel?.ModelMove(false);
        PageBottomAnimComplete(false);
        PlayerModel.Current.StopTimeLine();
    }

    public void PageBottomAnimComplete(bool isShow) => HomePageBottom.Slide(rectTrans_Bottom, homePanel, isShow, BottomShownY);

    /// <summary>The bottom panel jumps to half height; the flag is not used.</summary>
    public void PageBottomAnimHalf(bool isShow) => HomePageBottom.JumpToHalf(rectTrans_Bottom);

    /// <summary>Fills one item per row; existing items keep their place, items of unlisted skills stay as they are.</summary>
    public void CreateOrUpdateSkillItem(List<SkillConfig_DefaultConfig> list)
    {
        foreach (var row in list)
        {
            if (skillItemDic.TryGetValue(row.id, out var item))
            {
                item.GameObject.SetActive(true);
                item.Init(row);
                continue;
            }
            if (MakeItem() is not { } made)
                return;
            made.Init(row);
            skillItemDic[row.id] = made;
            skillItems.Add(made);
        }
    }

    public void UpdateSkillItems()
    {
        foreach (var item in skillItems)
            item.UpdateItem();
    }

    // A missing template is reported once; the page then makes no items.
    private SkillItem? MakeItem()
    {
        if (_itemTemplate is null)
        {
            if (_itemTemplateMissing)
                return null;
            _itemTemplate = ResourceManager.Instance.LoadResource<Template>(SkillItemPath);
            if (_itemTemplate is null)
            {
                _itemTemplateMissing = true;
                Log.Error(ConfigAsset.LoadFailed + SkillItemPath);
                return null;
            }
        }
        var made = GameObject.Instantiate(_itemTemplate.Root, skillItemContent ?? Transform, worldPositionStays: false);
        if (made.GetComponent<SkillItem>() is { } item)
            return item;
        Log.Error($"The item template \"{SkillItemPath}\" has no SkillItem on its root.");
        made.Destroy();
        return null;
    }
}
