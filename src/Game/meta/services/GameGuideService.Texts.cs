namespace Game.Meta;

// Positions and texts come from the tutorial scripts; one out of range is the script's error.
public sealed partial class GameGuideService
{
    public string? GetMission1Title(int id) => Mission1TitleList[id];

    public string? GetMission1Desc(int id) => Mission1DescList[id];

    public string? GetMission2Title(int id) => Mission2TitleList[id];

    public string? GetMission2Desc(int id) => Mission2DescList[id];

    public string? GetGuideTip(int id) => GuideTipList[id];

    /// <summary>The row whose <c>Des</c> is the text, whatever its type.</summary>
    public GameGuideConfig_DefaultConfig GetIndexByDsc(string des) => indexDic[des];
}
