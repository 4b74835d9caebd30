namespace Game.Meta;

/// <summary>The steps of the home-screen tutorial.</summary>
public enum GuideType
{
    UnlockChest = 0,
    OpenChest = 1,
    UseEquip = 2,
    LevelUpEquip = 3,
    EnterGame = 4,
    EnterHonor = 5,
}
