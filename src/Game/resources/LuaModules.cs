namespace Game.Resources;

/// <summary>The panel and cell script modules, in the order start-up requires them, and where their
/// texts lie in the bundles. Module <c>X</c> leaves its table in the global "Lua_X".</summary>
public static class LuaModules
{
    public const string CodeFolder = "Assets/Res/LuaCode/";
    public const string CodeExtension = ".lua.txt";

    /// <summary>Required only when the environment's owner goes away: the scripts' own clean-up.</summary>
    public const string Dispose = "LuaDispose";

    public static readonly IReadOnlyList<string> Names =
    [
        "UIGamePanel", "UIHomePanel", "UITreasureChest", "UISceneLoadingPanel", "UIOpenChestPanel",
        "UIMatchPanel", "UIMatchSuccessPanel", "UIResultPanel", "UIResultRewardPanel", "UITreasureChestInfoPanel",
        "UIRevivePanel", "UICardItem", "UISelectCardPanel", "UICharaPage", "UIHaveEquipCell",
        "UIEquipInfoPanel", "UISettingPanel", "UIAddAttributePointPanel", "UINotHaveEquipCell", "UILimitedTimePanel",
        "UILimitedTimeCell", "UIEquipLevelUpPanel", "UILevelUpPanel", "UISkillPage", "SkillItem",
        "UIGameGuidePanel", "UIEquipInfoNotHavePanel", "UIHonorPanel", "UIHonorCell", "UINoGoldTipPanel",
        "UIGetRewardPanel", "UIXuLiPanel", "UISignPanel", "UISignPanelCell", "UIAlertPanel",
        "UIGuidePanel", "UIAddAttrTipsPanel",
    ];

    public static string PathOf(string moduleName) => CodeFolder + moduleName + CodeExtension;

    public static string TableOf(string moduleName) => "Lua_" + moduleName;
}
