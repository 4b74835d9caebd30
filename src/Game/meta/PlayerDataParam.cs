/*
 * Forms the object that PlayerData reads from its save file and writes back whole. The
 * initialisers are the new-game defaults, and a member absent from the file keeps its initialiser,
 * so a field can be added without converting old saves. Members are matched by name, so renaming
 * one drops its stored value.
 */
namespace Game.Meta;

/// <summary>The player's whole progress; the field order is the key order of the save file.</summary>
public sealed class PlayerDataParam
{
    /// <summary>
    /// Empty until the PlayerData constructor stamps the running version; later loads keep the
    /// stamp.
    /// </summary>
    public string? createDataGameVersion = "";
    public string? Name = "";
    public int Level = 1;
    public int Trophy;
    public int Exp;
    public int Coins;
    public int Diamonds;
    public int WatchAdsCount;
    public int PlayGameCount;
    public int PlayGameCountToday;
    public int RemainSP;
    public int TotalSP;
    public int Strength;
    public int Hp;
    public int Speed;
    public int ex_strength;
    public int ex_hp;
    public int ex_speed;
    public int point_strength;
    public int point_hp;
    public int point_speed;
    /// <summary>
    /// Set by PlayerData when the application quits, just before that last save.
    /// </summary>
    public long lastQuitTime;
    public List<TreasureChestData> treasureChestList = [];
    public bool isFiretChest_R;
    public int getChestCount;
    public int openChestCount;
    public int firstEquipParentID;
    public Dictionary<int, EquipmentData> equipmentDict = [];
    public Dictionary<string, int> usedEquipDict = [];
    public List<EquipmentData> tempEquipDataList = [];
    public Dictionary<int, PlayerSkillData> skillDict = [];
    public int selectedSkill = 1;
    public Dictionary<int, CharacterData> characterDict = [];
    public int selectedcharacter = -1;
    public List<MissionData> missionDataList = [];
    public LimitedTimeData limitedTimeData = new();
    public signdayData signdayData = new();
    public NoGoldData noGoldData = new();
    /// <summary>
    /// While this is 0, PlayerSettingData.IsOneHand reads true whatever flag is stored.
    /// </summary>
    public int matchCount;
    public int matchWinCount;
    public int continueWin;
    public int continueLose;
    public List<int> alreadyGetRewardHonor = [];
    public bool isUnlockStorage;
    public int nextHonorLevel = 1;
    public AdData adData = new();
    public GuideData guideData = new();
    public EachDayRewardData eachDayRewardData = new();
}
