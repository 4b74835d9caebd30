/*
 * Loads the skill rows into a list, whose asset order the shown skills and the trophy unlocks
 * follow, and a dictionary for lookups by id; Init leaves the save record alone, as the rules
 * fetch it when first needed.
 */
using Game.Core;

namespace Game.Meta;

/// <summary>The skill table, loaded from "SkillConfig". The first row of an id wins.</summary>
public sealed partial class SkillService : Singleton<SkillService>
{
    public const string configPath = ConfigAsset.Folder + "SkillConfig.asset";

    public List<SkillConfig_DefaultConfig> SkillConfigList = [];
    public Dictionary<int, SkillConfig_DefaultConfig> SkillConfigDict = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<SkillConfig_DataConfig>(configPath, out var config))
            return;
        SkillConfigList = config.SkillConfig_DefaultConfigList;
        foreach (var row in SkillConfigList)
            ConfigAsset.AddFirst(SkillConfigDict, row.id, row);
    }
}
