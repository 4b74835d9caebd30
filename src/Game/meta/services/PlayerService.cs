/*
 * Loads the level and attribute-point rows and keeps each set as a list and as a dictionary.
 * Levelling then looks up the row of the current level plus one and changes the save record held
 * in playerData. Init has to run before any levelling call, because playerData is null until then.
 */
using Game.Core;

namespace Game.Meta;

/// <summary>The player level table (by level) and the attribute-point table (by points spent), loaded
/// from "PlayerConfig"; the first row of a key wins.</summary>
public sealed partial class PlayerService : Singleton<PlayerService>
{
    public const string configPath = ConfigAsset.Folder + "PlayerConfig.asset";

    public List<PlayerLevelConfig_DefaultConfig> PlayerLevelConfigList = [];
    public List<AttributePointConfig_DefaultConfig> AttributePointConfigList = [];
    public Dictionary<int, PlayerLevelConfig_DefaultConfig> PlayerLevelConfigDict = [];
    public Dictionary<int, AttributePointConfig_DefaultConfig> AttributePointConfigDict = [];
    public PlayerDataParam playerData = null!;

    public void Init()
    {
        playerData = PlayerData.Instance.playerData;
        LoadConfig();
    }

    public void LoadConfig()
    {
        // After a failed first load the dictionaries stay empty: no level-up is possible and
        // GetNextLevelNeedExp gives 0.
        if (!ConfigAsset.TryLoad<PlayerConfig_DataConfig>(configPath, out var config))
            return;
        PlayerLevelConfigList = config.PlayerLevelConfig_DefaultConfigList;
        AttributePointConfigList = config.AttributePointConfig_DefaultConfigList;
        foreach (var row in PlayerLevelConfigList)
            ConfigAsset.AddFirst(PlayerLevelConfigDict, row.level, row);
        foreach (var row in AttributePointConfigList)
            ConfigAsset.AddFirst(AttributePointConfigDict, row.pointCount, row);
        // Runs last since it checks the dictionary filled above.
        CheckLevelRows();
    }
}
