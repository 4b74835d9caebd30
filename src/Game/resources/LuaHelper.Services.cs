/*
 * Hands scripts the shared save-data and service singletons, plays audio by name and reports money
 * and tutorial events. The getters return the live instances that the C# code also uses. Events go
 * out as alternating names and values, with numbers turned into strings by Text, which the item
 * event shares.
 */
using System.Globalization;
using Game.Core;
using Game.Meta;

namespace Game.Resources;

// Save data, services, sounds and the economy and tutorial analytics for the scripts.
public sealed partial class LuaHelper
{
    public PlayerData GetPlayerData() => PlayerData.Instance;
    public PlayerSettingData GetPlayerSettingData() => PlayerSettingData.Instance;
    public TreasureChestService GetTreasureChestService() => TreasureChestService.Instance;
    public GoodsService GetGoodsService() => GoodsService.Instance;
    public EquipmentService GetEquipmentService() => EquipmentService.Instance;
    public NPCNameService GetNPCNameService() => NPCNameService.Instance;
    public OtherConfigService GetOtherConfigService() => OtherConfigService.Instance;
    public SkillService GetSkillService() => SkillService.Instance;
    public PlayerService GetPlayerService() => PlayerService.Instance;
    public GameGuideService GetGameGuideService() => GameGuideService.Instance;
    public GuideService GetGuideService() => GuideService.Instance;
    public SignService GetSignService() => SignService.Instance;
    public HonorService GetHonorService() => HonorService.Instance;
    public LimitTimeRewardService GetLimitTimeRewardService() => LimitTimeRewardService.Instance;
    public TryService GetTryService() => TryService.Instance;
    public CharacterService GetCharacterService() => CharacterService.Instance;

    /// <summary>
    /// Without an AudioManager instance the request is dropped silently; PlaySound does the same.
    /// </summary>
    public void PlayMusic(string musicName) => AudioManager.Instance?.PlayMusicByName(musicName);

    public void PlaySound(string soundName) => AudioManager.Instance?.PlaySoundByName(soundName);

    /// <summary>"moneyleft" is the balance after the change: diamonds unless the type is 0 (coins).</summary>
    public void SendMoneyEvent(int moneyType, int addOrReduce, int num, string reason)
    {
        // The balance is read now, so change it before calling: after spending 30 of 100 coins
        // this reports 70, but called first it would report 100.
        var data = PlayerData.Instance;
        var left = moneyType != 0 ? data.CurDiamonds : data.CurCoins;
        CollectInfoEvent.SendEvent(EventType.brelna_game_moneyflow,
            "moneytype", Text(moneyType), "addorreduce", Text(addOrReduce), "mchange", Text(num), "moneyleft", Text(left), "reason", reason);
    }

    /// <summary>Each tutorial step is reported at most once per save file.</summary>
    public void SendGuideEvent(int index, string desc)
    {
        // True means the step was already reported. The check also records the index, so a first
        // call with 5 sends and a second one stops here.
        if (PlayerData.Instance.AddAndCheckSendGuide(index))
            return;
        CollectInfoEvent.SendEvent(EventType.brelna_game_guide, "guideid", Text(index), "guidedesc", desc);
    }

    /// <summary>
    /// The invariant culture keeps the reported digits and minus sign the same whatever the
    /// device's regional settings.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
