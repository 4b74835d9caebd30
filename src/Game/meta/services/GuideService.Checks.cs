namespace Game.Meta;

// Whether a tutorial part is due, from the save record's tutorial flags and the player's state.
public sealed partial class GuideService
{
    public const int HonorBoxStep = 1;
    public const int HonorXuliStep = 2;
    public const int HonorSkillStep = 4;

    /// <summary>Matches the player must have played beyond before the honour tutorial.</summary>
    public const int MatchesBeforeHonor = 2;

    private GuideData Flags => playerData.guideData;

    public bool CheckUnlockChest() => !Flags.unlockChestFinish && playerData.treasureChestList.Count > 0;

    public bool CheckUseEquip() => !Flags.useEquipFinish && playerData.equipmentDict.Count > 0;

    /// <summary>An honour part is due once the chest and equipment parts are done and more than two matches
    /// were played; the honour road is then shown on the open home panel.</summary>
    public bool CheckEnterHonor()
    {
        if (!IsHonorStepDue())
            return false;
        if (!HomeStepsFinished() || playerData.matchCount <= MatchesBeforeHonor)
            return false;
        Screens.ShowHonor();
        return true;
    }

    /// <summary>Marks the enter-game part finished (not saved) once the home parts and an honour part are
    /// done; due after the wear-equipment part until it is finished or the second-chest tutorial starts.</summary>
    public bool CheckEnterGame()
    {
        if (HomeStepsFinished() && (Flags.honorBoxFinish || Flags.honorXuliFinish || Flags.honorSkillFinish))
            Flags.enterGameFinish = true;
        return Flags.useEquipFinish && !Flags.enterGameFinish && !Flags.isStartSecondChestGuide;
    }

    public bool IsGuideFinish() =>
        Flags.honorBoxFinish && Flags.unlockChestFinish && Flags.openChestFinish && Flags.useEquipFinish && Flags.upgradeEquipFinish;

    private bool HomeStepsFinished() =>
        Flags.unlockChestFinish && Flags.openChestFinish && Flags.useEquipFinish && Flags.upgradeEquipFinish;

    private bool IsHonorStepDue()
    {
        var honor = HonorService.Instance;
        var trophy = playerData.Trophy;
        return (!Flags.honorBoxFinish && trophy >= honor.GetNeedTrophyCount(HonorBoxStep))
            || (!Flags.honorXuliFinish && trophy >= honor.GetNeedTrophyCount(HonorXuliStep))
            || (!Flags.honorSkillFinish && trophy >= honor.GetNeedTrophyCount(HonorSkillStep));
    }
}
