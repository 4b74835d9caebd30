/*
 * Gives host code typed access to the global tables that the panel and cell scripts leave in the
 * Lua environment. A property read returns its backing field when that is filled; otherwise it
 * goes through Table to the environment LuaHotFixManager currently holds, and a table that is
 * found stays in the field. The manager's Init has to have required the modules first: before that
 * there is no environment and a read gives null. With no live manager at all, a read that needs
 * the lookup throws InvalidOperationException from its Instance.
 */
using Game.UI;

namespace Game.Resources;

// The typed views of the script tables. Each is looked up once and then kept; a table that is not
// there gives null and is looked up again on the next read.
public sealed partial class LuaHelper
{
    /// <summary>
    /// Written only by the property below, so code in this class should read the property: the bare
    /// field is still null until the first successful lookup.
    /// </summary>
    private ILua_UIGamePanel? lua_UIGamePanel;
    /// <summary>
    /// The string is "Lua_" plus the module's name in LuaModules.Names, so module "UIGamePanel" is
    /// read as "Lua_UIGamePanel". The first successful read fills the field, and later reads return
    /// the same view without asking the manager or the environment again.
    /// </summary>
    public ILua_UIGamePanel? Lua_UIGamePanel => lua_UIGamePanel ??= Table<ILua_UIGamePanel>("Lua_UIGamePanel");

    private ILua_UIHomePanel? lua_UIHomePanel;
    public ILua_UIHomePanel? Lua_UIHomePanel => lua_UIHomePanel ??= Table<ILua_UIHomePanel>("Lua_UIHomePanel");

    private ILua_UISceneLoadingPanel? lua_UISceneLoadingPanel;
    public ILua_UISceneLoadingPanel? Lua_UISceneLoadingPanel => lua_UISceneLoadingPanel ??= Table<ILua_UISceneLoadingPanel>("Lua_UISceneLoadingPanel");

    /// <summary>
    /// The properties need not follow the order of LuaModules.Names, where this module comes before
    /// UISceneLoadingPanel: the lookup happens on read, not on declaration.
    /// </summary>
    private ILua_UITreasureChest? lua_UITreasureChest;
    public ILua_UITreasureChest? Lua_UITreasureChest => lua_UITreasureChest ??= Table<ILua_UITreasureChest>("Lua_UITreasureChest");

    private ILua_UIOpenChestPanel? lua_UIOpenChestPanel;
    public ILua_UIOpenChestPanel? Lua_UIOpenChestPanel => lua_UIOpenChestPanel ??= Table<ILua_UIOpenChestPanel>("Lua_UIOpenChestPanel");

    private ILua_UIMatchPanel? lua_UIMatchPanel;
    public ILua_UIMatchPanel? Lua_UIMatchPanel => lua_UIMatchPanel ??= Table<ILua_UIMatchPanel>("Lua_UIMatchPanel");

    private ILua_UIMatchSuccessPanel? lua_UIMatchSuccessPanel;
    public ILua_UIMatchSuccessPanel? Lua_UIMatchSuccessPanel => lua_UIMatchSuccessPanel ??= Table<ILua_UIMatchSuccessPanel>("Lua_UIMatchSuccessPanel");

    private ILua_UIResultPanel? lua_UIResultPanel;
    public ILua_UIResultPanel? Lua_UIResultPanel => lua_UIResultPanel ??= Table<ILua_UIResultPanel>("Lua_UIResultPanel");

    private ILua_UIResultRewardPanel? lua_UIResultRewardPanel;
    public ILua_UIResultRewardPanel? Lua_UIResultRewardPanel => lua_UIResultRewardPanel ??= Table<ILua_UIResultRewardPanel>("Lua_UIResultRewardPanel");

    /// <summary>
    /// Not to be confused with Lua_UITreasureChest or Lua_UIOpenChestPanel; the three come from
    /// separate modules and separate globals. The compiler does not check the name string against
    /// the interface or the module list, so a misspelt one builds and then reads as null.
    /// </summary>
    private ILua_UITreasureChestInfoPanel? lua_UITreasureChestInfoPanel;
    public ILua_UITreasureChestInfoPanel? Lua_UITreasureChestInfoPanel => lua_UITreasureChestInfoPanel ??= Table<ILua_UITreasureChestInfoPanel>("Lua_UITreasureChestInfoPanel");

    private ILua_UIRevivePanel? lua_UIRevivePanel;
    public ILua_UIRevivePanel? Lua_UIRevivePanel => lua_UIRevivePanel ??= Table<ILua_UIRevivePanel>("Lua_UIRevivePanel");

    private ILua_UICardItem? lua_UICardItem;
    public ILua_UICardItem? Lua_UICardItem => lua_UICardItem ??= Table<ILua_UICardItem>("Lua_UICardItem");

    private ILua_UISelectCardPanel? lua_UISelectCardPanel;
    public ILua_UISelectCardPanel? Lua_UISelectCardPanel => lua_UISelectCardPanel ??= Table<ILua_UISelectCardPanel>("Lua_UISelectCardPanel");

    private ILua_UICharaPage? lua_UICharaPage;
    public ILua_UICharaPage? Lua_UICharaPage => lua_UICharaPage ??= Table<ILua_UICharaPage>("Lua_UICharaPage");

    private ILua_UIHaveEquipCell? lua_UIHaveEquipCell;
    public ILua_UIHaveEquipCell? Lua_UIHaveEquipCell => lua_UIHaveEquipCell ??= Table<ILua_UIHaveEquipCell>("Lua_UIHaveEquipCell");

    private ILua_UIEquipInfoPanel? lua_UIEquipInfoPanel;
    public ILua_UIEquipInfoPanel? Lua_UIEquipInfoPanel => lua_UIEquipInfoPanel ??= Table<ILua_UIEquipInfoPanel>("Lua_UIEquipInfoPanel");

    private ILua_UISettingPanel? lua_UISettingPanel;
    public ILua_UISettingPanel? Lua_UISettingPanel => lua_UISettingPanel ??= Table<ILua_UISettingPanel>("Lua_UISettingPanel");

    private ILua_UIAddAttributePointPanel? lua_UIAddAttributePointPanel;
    public ILua_UIAddAttributePointPanel? Lua_UIAddAttributePointPanel => lua_UIAddAttributePointPanel ??= Table<ILua_UIAddAttributePointPanel>("Lua_UIAddAttributePointPanel");

    /// <summary>
    /// The counterpart of Lua_UIHaveEquipCell, with its own module and global. When a new view is
    /// added, the type argument and the name string have to be changed together, since only the
    /// string selects the table.
    /// </summary>
    private ILua_UINotHaveEquipCell? lua_UINotHaveEquipCell;
    public ILua_UINotHaveEquipCell? Lua_UINotHaveEquipCell => lua_UINotHaveEquipCell ??= Table<ILua_UINotHaveEquipCell>("Lua_UINotHaveEquipCell");

    private ILua_UILimitedTimePanel? lua_UILimitedTimePanel;
    public ILua_UILimitedTimePanel? Lua_UILimitedTimePanel => lua_UILimitedTimePanel ??= Table<ILua_UILimitedTimePanel>("Lua_UILimitedTimePanel");

    private ILua_UILimitedTimeCell? lua_UILimitedTimeCell;
    public ILua_UILimitedTimeCell? Lua_UILimitedTimeCell => lua_UILimitedTimeCell ??= Table<ILua_UILimitedTimeCell>("Lua_UILimitedTimeCell");

    private ILua_UISignPanelCell? lua_UISignPanelCell;
    /// <summary>
    /// The property ends in a lower-case "cell" while the global it looks up is
    /// "Lua_UISignPanelCell". Lua names are case-sensitive, so the string has to keep the capital
    /// that module "UISignPanelCell" gives it; callers have to use the property's own spelling.
    /// </summary>
    public ILua_UISignPanelCell? Lua_UISignPanelcell => lua_UISignPanelCell ??= Table<ILua_UISignPanelCell>("Lua_UISignPanelCell");

    private ILua_UIEquipLevelUpPanel? lua_UIEquipLevelUpPanel;
    public ILua_UIEquipLevelUpPanel? Lua_UIEquipLevelUpPanel => lua_UIEquipLevelUpPanel ??= Table<ILua_UIEquipLevelUpPanel>("Lua_UIEquipLevelUpPanel");

    private ILua_UILevelUpPanel? lua_UILevelUpPanel;
    public ILua_UILevelUpPanel? Lua_UILevelUpPanel => lua_UILevelUpPanel ??= Table<ILua_UILevelUpPanel>("Lua_UILevelUpPanel");

    private ILua_UISkillPage? lua_UISkillPage;
    public ILua_UISkillPage? Lua_UISkillPage => lua_UISkillPage ??= Table<ILua_UISkillPage>("Lua_UISkillPage");

    /// <summary>
    /// Breaks the naming pattern twice: the interface starts with "Ilua" and carries "UI", while
    /// the field, property and global do not.
    /// </summary>
    private Ilua_UISkillItem? lua_SkillItem;
    /// <summary>
    /// The module is listed as "SkillItem", without "UI", so its table is "Lua_SkillItem"; looking
    /// up "Lua_UISkillItem" would miss it.
    /// </summary>
    public Ilua_UISkillItem? Lua_SkillItem => lua_SkillItem ??= Table<Ilua_UISkillItem>("Lua_SkillItem");

    private ILua_UIGameGuidePanel? lua_UIGameGuidePanel;
    public ILua_UIGameGuidePanel? Lua_UIGameGuidePanel => lua_UIGameGuidePanel ??= Table<ILua_UIGameGuidePanel>("Lua_UIGameGuidePanel");

    private ILua_UIEquipInfoNotHavePanel? lua_UIEquipInfoNotHavePanel;
    public ILua_UIEquipInfoNotHavePanel? Lua_UIEquipInfoNotHavePanel => lua_UIEquipInfoNotHavePanel ??= Table<ILua_UIEquipInfoNotHavePanel>("Lua_UIEquipInfoNotHavePanel");

    private ILua_UISignPanel? lua_UISignPanel;
    public ILua_UISignPanel? Lua_UISignPanel => lua_UISignPanel ??= Table<ILua_UISignPanel>("Lua_UISignPanel");

    private ILua_UIHonorPanel? lua_UIHonorPanel;
    public ILua_UIHonorPanel? Lua_UIHonorPanel => lua_UIHonorPanel ??= Table<ILua_UIHonorPanel>("Lua_UIHonorPanel");

    private ILua_UIHonorCell? lua_UIHonorCell;
    public ILua_UIHonorCell? Lua_UIHonorCell => lua_UIHonorCell ??= Table<ILua_UIHonorCell>("Lua_UIHonorCell");

    private ILua_UIGetRewardPanel? lua_UIGetRewardPanel;
    public ILua_UIGetRewardPanel? Lua_UIGetRewardPanel => lua_UIGetRewardPanel ??= Table<ILua_UIGetRewardPanel>("Lua_UIGetRewardPanel");

    private ILua_UINoGoldTipPanel? lua_UINoGoldTipPanel;
    public ILua_UINoGoldTipPanel? Lua_UINoGoldTipPanel => lua_UINoGoldTipPanel ??= Table<ILua_UINoGoldTipPanel>("Lua_UINoGoldTipPanel");

    private ILua_UIXuLiPanel? lua_UIXuLiPanel;
    public ILua_UIXuLiPanel? Lua_UIXuLiPanel => lua_UIXuLiPanel ??= Table<ILua_UIXuLiPanel>("Lua_UIXuLiPanel");

    private ILua_UIAlertPanel? lua_UIAlertPanel;
    public ILua_UIAlertPanel? Lua_UIAlertPanel => lua_UIAlertPanel ??= Table<ILua_UIAlertPanel>("Lua_UIAlertPanel");

    private ILua_UIGuidePanel? lua_UIGuidePanel;
    public ILua_UIGuidePanel? Lua_UIGuidePanel => lua_UIGuidePanel ??= Table<ILua_UIGuidePanel>("Lua_UIGuidePanel");

    private ILua_UIAddAttrTipsPanel? lua_UIAddAttrTipsPanel;
    public ILua_UIAddAttrTipsPanel? Lua_UIAddAttrTipsPanel => lua_UIAddAttrTipsPanel ??= Table<ILua_UIAddAttrTipsPanel>("Lua_UIAddAttrTipsPanel");

    /// <summary>
    /// Static because the result depends only on the manager's current environment, not on this
    /// component. The class constraint is what allows null as the answer, which in turn makes the
    /// ??= in the properties try again on a later read.
    /// </summary>
    private static T? Table<T>(string globalName) where T : class =>
        LuaHotFixManager.Instance.CurLuaEnv is { IsDisposed: false } environment ? environment.GetTable<T>(globalName) : null;
}
