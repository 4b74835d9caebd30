namespace Game.UI;

// The catalogue of every panel class: its layer and the path of its layout. Each class is declared here
// with its registration only; its behaviour lives in its own file as another part of the same class.
// UILoadingPanel, UIHotFixPanel and UITipsPanel are opened from the built-in resources under
// "Prefabs/UI/Panel/" plus the class name, so their paths here are not used.

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIAddAttrTipsPanel" + PanelPaths.BundleExtension)]
public partial class UIAddAttrTipsPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIAddAttributePointPanel" + PanelPaths.BundleExtension)]
public partial class UIAddAttributePointPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIAlertPanel" + PanelPaths.BundleExtension)]
public partial class UIAlertPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIEquipInfoNotHavePanel" + PanelPaths.BundleExtension)]
public partial class UIEquipInfoNotHavePanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIEquipInfoPanel" + PanelPaths.BundleExtension)]
public partial class UIEquipInfoPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIEquipLevelUpPanel" + PanelPaths.BundleExtension)]
public partial class UIEquipLevelUpPanel : BasePanel;

[PanelInfo(PanelType.Menu, PanelPaths.BundleFolder + "UIGameGuidePanel" + PanelPaths.BundleExtension)]
public partial class UIGameGuidePanel : BasePanel;

[PanelInfo(PanelType.Menu, PanelPaths.BundleFolder + "UIGamePanel" + PanelPaths.BundleExtension)]
public partial class UIGamePanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIGetRewardPanel" + PanelPaths.BundleExtension)]
public partial class UIGetRewardPanel : BasePanel;

[PanelInfo(PanelType.None, PanelPaths.BundleFolder + "UIGuidePanel" + PanelPaths.BundleExtension)]
public partial class UIGuidePanel : BasePanel;

[PanelInfo(PanelType.Menu, PanelPaths.BundleFolder + "UIHomePanel" + PanelPaths.BundleExtension)]
public partial class UIHomePanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIHonorPanel" + PanelPaths.BundleExtension)]
public partial class UIHonorPanel : BasePanel;

[PanelInfo(PanelType.None, PanelPaths.BundleFolder + "UIHotFixPanel" + PanelPaths.BundleExtension)]
public partial class UIHotFixPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UILevelUpPanel" + PanelPaths.BundleExtension)]
public partial class UILevelUpPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UILimitedTimePanel" + PanelPaths.BundleExtension)]
public partial class UILimitedTimePanel : BasePanel;

[PanelInfo(PanelType.None, "Prefabs/UI/Panel/UILoadingPanel")]
public partial class UILoadingPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIMatchPanel" + PanelPaths.BundleExtension)]
public partial class UIMatchPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIMatchSuccessPanel" + PanelPaths.BundleExtension)]
public partial class UIMatchSuccessPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UINoGoldTipPanel" + PanelPaths.BundleExtension)]
public partial class UINoGoldTipPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIOpenChestPanel" + PanelPaths.BundleExtension)]
public partial class UIOpenChestPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "#Name" + PanelPaths.BundleExtension)]
public partial class UIPanelTemplate : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIResultPanel" + PanelPaths.BundleExtension)]
public partial class UIResultPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIResultRewardPanel" + PanelPaths.BundleExtension)]
public partial class UIResultRewardPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIRevivePanel" + PanelPaths.BundleExtension)]
public partial class UIRevivePanel : BasePanel;

[PanelInfo(PanelType.None, PanelPaths.BundleFolder + "UISceneLoadingPanel" + PanelPaths.BundleExtension)]
public partial class UISceneLoadingPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UISelectCardPanel" + PanelPaths.BundleExtension)]
public partial class UISelectCardPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UISettingPanel" + PanelPaths.BundleExtension)]
public partial class UISettingPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UISignPanel" + PanelPaths.BundleExtension)]
public partial class UISignPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UITipsPanel" + PanelPaths.BundleExtension)]
public partial class UITipsPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UITreasureChestInfoPanel" + PanelPaths.BundleExtension)]
public partial class UITreasureChestInfoPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIWaitingPanel" + PanelPaths.BundleExtension)]
public partial class UIWaitingPanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + "UIXuLiPanel" + PanelPaths.BundleExtension)]
public partial class UIXuLiPanel : BasePanel;

[PanelInfo(PanelType.UI, PanelPaths.BundleFolder + "UIShowModelPanel" + PanelPaths.BundleExtension)]
public partial class UIShowModelPanel : BasePanel;
