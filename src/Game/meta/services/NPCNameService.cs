using Game.Core;

namespace Game.Meta;

/// <summary>The two word lists of the computer players' names, loaded from "NPCConfig" and used as they are.</summary>
public sealed partial class NPCNameService : Singleton<NPCNameService>
{
    public const string configPath = ConfigAsset.Folder + "NPCConfig.asset";

    public List<NPC_Adj_DefaultConfig> adjList = [];
    public List<NPC_Name_DefaultConfig> nameList = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<NPCConfig_DataConfig>(configPath, out var config))
            return;
        adjList = config.NPC_Adj_DefaultConfigList;
        nameList = config.NPC_Name_DefaultConfigList;
    }
}
