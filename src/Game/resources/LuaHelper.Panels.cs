/*
 * Lets scripts open or close a UI panel with a single flag, each public method fixing one panel
 * type so that the caller needs no type argument. The flag passes through OpenClose to UIManager,
 * which does the actual work; no state is kept here. The alert panel alone bypasses OpenClose,
 * because it has to be closed before it is opened again.
 */
using Game.UI;

namespace Game.Resources;

// Panels the scripts open and close: true opens from the bundles with no callback, false closes.
public sealed partial class LuaHelper
{
    /// <summary>
    /// The scene loader may open this screen through its PanelOpener but does not close it, so
    /// closing falls to a script's call with false.
    /// </summary>
    public void OpenCloseUILoadingPanel(bool isOpen) => OpenClose<UISceneLoadingPanel>(isOpen);

    public void OpenCloseUIGamePanel(bool isOpen) => OpenClose<UIGamePanel>(isOpen);

    public void OpenCloseUIHomePanel(bool isOpen) => OpenClose<UIHomePanel>(isOpen);

    public void OpenCloseUIMatchPanel(bool isOpen) => OpenClose<UIMatchPanel>(isOpen);

    public void OpenCloseUIMatchSuccessPanel(bool isOpen) => OpenClose<UIMatchSuccessPanel>(isOpen);

    public void OpenCloseUIResultPanel(bool isOpen) => OpenClose<UIResultPanel>(isOpen);

    public void OpenCloseUIResultRewardPanel(bool isOpen) => OpenClose<UIResultRewardPanel>(isOpen);

    public void OpenCloseUITreasureChestInfoPanel(bool isOpen) => OpenClose<UITreasureChestInfoPanel>(isOpen);

    public void OpenCloseUIRevivePanel(bool isOpen) => OpenClose<UIRevivePanel>(isOpen);

    public void OpenCloseUISelectCardPanel(bool isOpen) => OpenClose<UISelectCardPanel>(isOpen);

    /// <summary>
    /// The doubled "Panel" belongs to the name callers use, though the type is UIEquipInfoPanel;
    /// renaming the method would break them.
    /// </summary>
    public void OpenCloseUIEquipInfoPanelPanel(bool isOpen) => OpenClose<UIEquipInfoPanel>(isOpen);

    public void OpenCloseUISettingPanel(bool isOpen) => OpenClose<UISettingPanel>(isOpen);

    public void OpenCloseUIAddAttributePointPanel(bool isOpen) => OpenClose<UIAddAttributePointPanel>(isOpen);

    public void OpenCloseUILimitedTimePanel(bool isOpen) => OpenClose<UILimitedTimePanel>(isOpen);

    public void OpenCloseUIEquipLevelUpPanel(bool isOpen) => OpenClose<UIEquipLevelUpPanel>(isOpen);

    public void OpenCloseUILevelUpPanel(bool isOpen) => OpenClose<UILevelUpPanel>(isOpen);

    public void OpenCloseUIEquipInfoNotHavePanel(bool isOpen) => OpenClose<UIEquipInfoNotHavePanel>(isOpen);

    public void OpenCloseUIHonorPanel(bool isOpen) => OpenClose<UIHonorPanel>(isOpen);

    public void OpenCloseUIGetRewardPanel(bool isOpen) => OpenClose<UIGetRewardPanel>(isOpen);

    public void OpenCloseUINoGoldTipPanel(bool isOpen) => OpenClose<UINoGoldTipPanel>(isOpen);

    public void OpenCloseUISignPanel(bool isOpen) => OpenClose<UISignPanel>(isOpen);

    public void OpenCloseUIXuLiPanelPanel(bool isOpen) => OpenClose<UIXuLiPanel>(isOpen);

    public void OpenCloseUIAddAttrTipsPanel(bool isOpen) => OpenClose<UIAddAttrTipsPanel>(isOpen);

    public void OpenCloseUIGuidePanel(bool isOpen) => OpenClose<UIGuidePanel>(isOpen);

    public void OpenCloseUIWaitingPanel(bool isOpen) => OpenClose<UIWaitingPanel>(isOpen);

    /// <summary>An open alert is closed first, so that opening always runs its entry again.</summary>
    public void OpenCloseUIAlertPanel(bool isOpen)
    {
        // Checked whatever the flag is: with false, an alert that is not there never reaches
        // ClosePanel.
        if (UIManager.Instance.TryGetPanel<UIAlertPanel>(out _))
            UIManager.Instance.ClosePanel<UIAlertPanel>();
        // Not an else branch: with true, an alert already showing is closed above and opened here,
        // while false stops after the close.
        if (isOpen)
            UIManager.Instance.OpenPanel<UIAlertPanel>();
    }

    /// <summary>
    /// The type argument alone selects the panel. Whether it is already open is not checked here,
    /// so a repeated call reaches UIManager again.
    /// </summary>
    private static void OpenClose<T>(bool isOpen) where T : BasePanel
    {
        if (isOpen)
            UIManager.Instance.OpenPanel<T>();
        else
            UIManager.Instance.ClosePanel<T>();
    }
}
