namespace Game.Core;

/// <summary>Advert placement. The name is the text sent to the host and the row of the advert table;
/// placements 0 to 5 are the rewarded watch buttons.</summary>
public enum ADSpot
{
    LimitedTime = 0,
    NoGold = 1,
    ExtraCard = 2,
    ReOpenChest = 3,
    ReduceChestTime = 4,
    ResetAttrPoint = 5,
    ResultPanel_Show = 6,
    BoxOpen = 7,
    LimitedTime_First = 8,
    SignReward = 9,
    RoadReward = 10,
    BoxUnlock = 11,
    EquipUpgressSuccess = 12,
    HomePanel_Show = 13,
    EnterGame = 14,
    ExitGame = 15,
}
