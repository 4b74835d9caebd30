using Game.Core;

namespace Game.Meta;

/// <summary>The mission table, loaded from "MissionConfig"; start-up never initialises it, so it stays empty. The first row of an id wins.</summary>
public sealed partial class MissionService : Singleton<MissionService>
{
    public const string configPath = ConfigAsset.Folder + "MissionConfig.asset";

    public List<MissionConfig_DefaultConfig> MissionConfigList = [];
    public Dictionary<int, MissionConfig_DefaultConfig> MissionConfigDict = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<MissionConfig_DataConfig>(configPath, out var config))
            return;
        MissionConfigList = config.MissionConfig_DefaultConfigList;
        foreach (var row in MissionConfigList)
            ConfigAsset.AddFirst(MissionConfigDict, row.id, row);
    }
}
