/*
 * Tracks tutorial progress inside PlayerDataParam; two flags start true on a new save, and
 * PlayerData.DeleteHonorData clears the three honour flags.
 */
namespace Game.Meta;

/// <summary>Tutorial flags of the save record.</summary>
public sealed class GuideData
{
    public bool isFirstPlayGame = true;
    public bool isStartSecondChestGuide;
    public bool honorBoxFinish;
    public bool honorXuliFinish;
    public bool honorSkillFinish;
    public bool unlockChestFinish;
    public bool openChestFinish;
    public bool useEquipFinish;
    public bool upgradeEquipFinish;
    public bool isFirstUpgradeEquip = true;
    public bool enterGameFinish;
    /// <summary>
    /// Filled by PlayerData.AddAndCheckSendGuide, which adds a step index only when it is absent.
    /// </summary>
    public List<int> collectGuideIndexList = [];
}
