using Engine.Animation.Clips;
using Engine.Animation.Frames;
using Engine.Core;
using Engine.Rendering;
using Engine.Scripting;
using Engine.UI;
using Game.Core;
using Game.Match;
using Game.Meta;
using Game.UI;

namespace Game.Resources;

/// <summary>What the panel scripts may touch besides the engine's own types: the facade (global
/// "LuaHelper"), the panel classes they receive as <c>self</c>, the widgets those panels hold, the
/// scene loader, the save data and the meta-game services. Everything else stays opaque to them.</summary>
public static class ScriptBindings
{
    private static readonly Type[] Widgets =
    [
        typeof(BasePanel), typeof(RectTransform), typeof(Graphic), typeof(Label), typeof(Image), typeof(RawImage),
        typeof(Button), typeof(Toggle), typeof(ToggleGroup), typeof(Slider), typeof(UiEvent), typeof(UiEvent<bool>),
        typeof(UiEvent<float>), typeof(CanvasGroup), typeof(Sprite), typeof(ClipPlayer), typeof(ClipState),
        typeof(ParticleSystem), typeof(LuaHelper), typeof(LoadSceneService),
        typeof(PlayerData), typeof(PlayerDataParam), typeof(GuideData), typeof(PlayerSettingData), typeof(SettingDataParam),
        typeof(TreasureChestService), typeof(GoodsService), typeof(EquipmentService), typeof(NPCNameService),
        typeof(OtherConfigService), typeof(SkillService), typeof(PlayerService), typeof(GameGuideService), typeof(GuideService),
        typeof(SignService), typeof(HonorService), typeof(LimitTimeRewardService), typeof(TryService),
        typeof(TreasureChestData), typeof(EquipmentData), typeof(LimitedTimeData), typeof(signdayData),
        typeof(LevelUpData), typeof(LevelUpReward),
        typeof(MatchData), typeof(GameState),
        typeof(UIShowModel), typeof(UISingleModelController), typeof(MatchService),
        typeof(UITreasureChest), typeof(UIShopPage),
        typeof(UIHonorCell), typeof(UILimitedTimeCell), typeof(UISignPanelCell), typeof(ScrollRect),
        typeof(HonorConfig_DefaultConfig), typeof(SignConfig_DefaultConfig), typeof(LimitTimeRewardConfig_DefaultConfig),
        typeof(GoodsConfig_DefaultConfig),
        typeof(TryConfig_DefaultConfig), typeof(FrameClipPlayer),
        typeof(UICharaPage), typeof(Home_HaveEquipCell), typeof(Home_NotHaveEquipCell), typeof(GridLayout_Ex), typeof(UISkillPage),
        typeof(SkillItem), typeof(UICardItem), typeof(UICardClick), typeof(ChestGridLayout), typeof(EquipmentConfig_DefaultConfig),
        typeof(SkillConfig_DefaultConfig), typeof(CharacterService), typeof(CharacterData),
        typeof(EquipSpecialConfig_DefaultConfig),
    ];

    private static readonly Lazy<Type[]> Panels = new(() =>
        [.. typeof(BasePanel).Assembly.GetTypes().Where(t => t.BaseType == typeof(BasePanel))]);

    public static void Install(ScriptEnvironment environment)
    {
        foreach (var type in Widgets.Concat(Panels.Value))
            ScriptTypes.Register(type);
        // The HUD script's fever protocol writes the state and shows the fever scenery; nothing else of the
        // match manager is theirs to touch.
        ScriptTypes.Register(typeof(GameManager), nameof(GameManager.Instance), nameof(GameManager.gameState), nameof(GameManager.feverTimeObj));
        environment.SetGlobalType(nameof(GameManager), typeof(GameManager));
        environment.SetGlobalType(nameof(GameState), typeof(GameState));
        // The HUD's match clock runs on the frames' scaled time; chained delays would lose part of a frame each.
        ScriptTypes.Register(typeof(Time), nameof(Time.Delta));
        environment.SetGlobalType(nameof(Time), typeof(Time));
        if (LuaHelper.Current is { } helper)
            environment.SetGlobal("LuaHelper", helper);
    }
}
