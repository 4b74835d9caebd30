using Game.Meta;
using Game.Resources;

namespace Game.Core;

// The steps of start-up that reach the platform bridges, the save data and the meta-game services.
public sealed partial class GameController
{
    private bool _offlineTimeApplied;

    private enum StartupEvent
    {
        AppAwake,
        AppAwakeFinish,
        AppInitStart,
        AppInitFinish,
        AppLoadingStart,
        AppStartEnterScene,
    }

    private static void SendStartupEvent(StartupEvent step)
    {
        var (type, id, name) = step switch
        {
            StartupEvent.AppAwake => (EventType.AppAwake, "1", "游戏启动"),
            StartupEvent.AppAwakeFinish => (EventType.AppAwakeFinish, "2", "游戏启动完成"),
            StartupEvent.AppInitStart => (EventType.AppInitStart, "3", "各种初始化开始"),
            StartupEvent.AppInitFinish => (EventType.AppInitFinish, "4", "各种初始化完成"),
            StartupEvent.AppLoadingStart => (EventType.AppLoadingStart, "5", "开始加载进入游戏"),
            _ => (EventType.AppStartEnterScene, "6", "跳转场景完成"),
        };
        CollectInfoEvent.SendEvent(type, "module_id", id, "module_name", name, "result", "success");
    }

    private static void InitPlatform()
    {
        ADInterface.Instance.Init();
        PlatformSetting.Instance.Init();
    }

    // In this order: each loads its configuration asset through the resource manager; the first to
    // touch the save data reads the save file.
    private static bool InitServices() => Steps(
        ("NPCNameService.Init", () => NPCNameService.Instance.Init()),
        ("TreasureChestService.Init", () => TreasureChestService.Instance.Init()),
        ("EquipmentService.Init", () => EquipmentService.Instance.Init()),
        ("SkillService.Init", () => SkillService.Instance.Init()),
        ("CharacterService.Init", () => CharacterService.Instance.Init()),
        ("GoodsService.Init", () => GoodsService.Instance.Init()),
        ("LimitTimeRewardService.Init", () => LimitTimeRewardService.Instance.Init()),
        ("HonorService.Init", () => HonorService.Instance.Init()),
        ("OtherConfigService.Init", () => OtherConfigService.Instance.Init()),
        ("PlayerService.Init", () => PlayerService.Instance.Init()),
        ("GameGuideService.LoadConfig", () => GameGuideService.Instance.LoadConfig()),
        ("SignService.Init", () => SignService.Instance.Init()),
        ("TryService.Init", () => TryService.Instance.Init()),
        ("GuideService.Init", () => GuideService.Instance.Init()));

    /// <summary>With the tuning switch set, every tutorial counts as done; nothing is saved here.</summary>
    private static void CloseGuideWhenAsked()
    {
        if (!GameData.Instance.isCloseGuide)
            return;
        var guide = PlayerData.Instance.playerData.guideData;
        guide.isFirstPlayGame = false;
        guide.isStartSecondChestGuide = false;
        guide.isFirstUpgradeEquip = false;
        guide.honorBoxFinish = true;
        guide.honorXuliFinish = true;
        guide.honorSkillFinish = true;
        guide.unlockChestFinish = true;
        guide.openChestFinish = true;
        guide.useEquipFinish = true;
        guide.upgradeEquipFinish = true;
        guide.enterGameFinish = true;
    }

    private static bool IsFirstPlay => PlayerData.Instance.playerData.guideData.isFirstPlayGame;

    // The load's enter step runs inside LoadScene, before the guide event.
    private bool LoadFirstScene()
    {
        var firstPlay = false;
        if (!Step("isFirstPlayGame", () => firstPlay = IsFirstPlay))
            return false;
        var sceneLoaded = firstPlay
            ? Steps(
                ("LoadScene GameScene", () => LoadSceneService.Instance.LoadScene("GameScene", "Launcher", true)),
                ("brelna_game_guide", () =>
                {
                    if (!PlayerData.Instance.AddAndCheckSendGuide(0))
                        CollectInfoEvent.SendEvent(EventType.brelna_game_guide, "guideid", "0", "guidedesc", "loading完成");
                }))
            : Step("LoadScene StartScene", () => LoadSceneService.Instance.LoadScene("StartScene", "Launcher", true));
        return sceneLoaded && Steps(
            ("signdayData.CanPop", () => PlayerData.Instance.playerData.signdayData.CanPop = true),
            ("CheckIsNewDay", CheckIsNewDay),
            ("UpdateOfflineTime", UpdateOfflineTime));
    }

    /// <summary>The chests count down the seconds passed since the last quit.</summary>
    public void UpdateOfflineTime()
    {
        TreasureChestService.Instance.UpdateCD(GetOfflineTime());
        _offlineTimeApplied = true;
    }

    // From the offline catch-up on: frames before it (unpacking, the hot-update questions) are part of
    // the offline time, which would count them twice.
    protected override void OnUpdate()
    {
        if (_offlineTimeApplied)
            TreasureChestService.Instance.Update();
    }

    /// <summary>A last quit on an earlier calendar day clears today's match count.</summary>
    public void CheckIsNewDay()
    {
        var data = PlayerData.Instance.playerData;
        if (!Util.IsSameDay(data.lastQuitTime))
            data.PlayGameCountToday = 0;
    }

    /// <summary>Seconds since the last quit; negative when the clock was set back.</summary>
    public long GetOfflineTime() => Util.GetTimeStamp() - PlayerData.Instance.playerData.lastQuitTime;

    protected override void OnFocusChanged(bool hasFocus)
    {
        var data = PlayerData.Instance;
        if (!hasFocus)
            data.playerData.lastQuitTime = Util.GetTimeStamp();
        data.SaveData();
    }
}
