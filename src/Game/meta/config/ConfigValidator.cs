using Engine.Assets;

namespace Game.Meta;

/// <summary>The stricter checks of the shipped configuration, beyond what loading tolerates: every asset
/// present, ids in range, keys unique where a table is keyed by them, every referenced id configured.
/// Run by the bundle builder over content/Bundles and by the content test over the built bundles.</summary>
public static partial class ConfigValidator
{
    /// <summary>Loads the container of that type from the asset path, or gives null.</summary>
    public delegate object? Loader(string path, Type type);

    public const int SuitCount = 8;
    public const int FirstEquipmentId = 101;
    public const int MaxPlayerLevel = 30;
    public const int SkillCount = 6;
    public const int SignDays = 7;
    public const int LimitedTimeSteps = 5;

    public static readonly string[] SlotTypes = ["Cap", "Cloth", "Shose"];
    public static readonly string[] EquipmentQualities = ["R", "SR", "SSR"];

    /// <summary>The names of the equipment buff kinds of the match's skin component.</summary>
    public static readonly string[] BuffTypes = Enum.GetNames<Game.Match.Character.SkinSelect.EquipBuffType>();

    /// <summary>Reads the assets from the folder of bundle assets at their full paths (content/Bundles),
    /// decoded as the bundles decode them; a file that is missing or does not decode gives null.</summary>
    public static Loader FolderLoader(string bundlesFolder) => (path, type) =>
    {
        var file = Path.Combine(bundlesFolder, path);
        if (!File.Exists(file))
            return null;
        try
        {
            return AssetDecoders.Decode(File.ReadAllBytes(file), path, type);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    };

    /// <summary>Every problem found, each naming its asset; empty when the configuration is sound.</summary>
    public static List<string> Validate(Loader load)
    {
        var problems = new List<string>();
        var set = new Set(load, problems);
        if (problems.Count > 0)
            return problems;
        new Checks(set, problems).Run();
        return problems;
    }

    private sealed class Set
    {
        public Set(Loader load, List<string> problems)
        {
            T Get<T>(string name) where T : class, new()
            {
                var path = ConfigAsset.PathOf(name);
                if (load(path, typeof(T)) is T container)
                    return container;
                problems.Add($"{path}: missing or not a {typeof(T).Name}.");
                return new T();
            }

            Character = Get<CharacterConfig_DataConfig>("CharacterConfig");
            Equipment = Get<EquipmentConfig_DataConfig>("EquipmentConfig");
            GameGuide = Get<GameGuideConfig_DataConfig>("GameGuideConfig");
            Goods = Get<GoodsConfig_DataConfig>("GoodsConfig");
            Guide = Get<GuideConfig_DataConfig>("GuideConfig");
            Honor = Get<HonorConfig_DataConfig>("HonorConfig");
            LimitTime = Get<LimitTimeReward_DataConfig>("LimitTimeReward");
            Mission = Get<MissionConfig_DataConfig>("MissionConfig");
            Npc = Get<NPCConfig_DataConfig>("NPCConfig");
            Other = Get<OtherConfig_DataConfig>("OtherConfig");
            Player = Get<PlayerConfig_DataConfig>("PlayerConfig");
            Sign = Get<SignConfig_DataConfig>("SignConfig");
            Skill = Get<SkillConfig_DataConfig>("SkillConfig");
            Chest = Get<TreasureChestConfig_DataConfig>("TreasureChestConfig");
            Try = Get<TryConfig_DataConfig>("TryConfig");
        }

        public CharacterConfig_DataConfig Character { get; }
        public EquipmentConfig_DataConfig Equipment { get; }
        public GameGuideConfig_DataConfig GameGuide { get; }
        public GoodsConfig_DataConfig Goods { get; }
        public GuideConfig_DataConfig Guide { get; }
        public HonorConfig_DataConfig Honor { get; }
        public LimitTimeReward_DataConfig LimitTime { get; }
        public MissionConfig_DataConfig Mission { get; }
        public NPCConfig_DataConfig Npc { get; }
        public OtherConfig_DataConfig Other { get; }
        public PlayerConfig_DataConfig Player { get; }
        public SignConfig_DataConfig Sign { get; }
        public SkillConfig_DataConfig Skill { get; }
        public TreasureChestConfig_DataConfig Chest { get; }
        public TryConfig_DataConfig Try { get; }
    }
}
