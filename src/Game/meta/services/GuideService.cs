using Game.Core;

namespace Game.Meta;

/// <summary>The home-screen tutorial's steps, loaded from "GuideConfig": every row's text in row order
/// (duplicates included) and the rows by id, the first row of an id winning.</summary>
public sealed partial class GuideService : Singleton<GuideService>
{
    public const string configPath = ConfigAsset.Folder + "GuideConfig.asset";

    public List<GuideConfig_DefaultConfig> guideConfigList = [];
    public Dictionary<int, GuideConfig_DefaultConfig> guideConfigDict = [];
    public List<string?> guideDescList = [];
    public PlayerDataParam playerData = null!;

    public void Init()
    {
        playerData = PlayerData.Instance.playerData;
        LoadConfig();
    }

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<GuideConfig_DataConfig>(configPath, out var config))
            return;
        guideConfigList = config.GuideConfig_DefaultConfigList;
        foreach (var row in guideConfigList)
        {
            guideDescList.Add(row.Des);
            ConfigAsset.AddFirst(guideConfigDict, row.id, row);
        }
    }
}
