using Game.Core;

namespace Game.Meta;

/// <summary>The match-result words (every text of a result kept, in row order) and the result chest fixed
/// for a match count (first row wins), loaded from "OtherConfig".</summary>
public sealed partial class OtherConfigService : Singleton<OtherConfigService>
{
    public const string configPath = ConfigAsset.Folder + "OtherConfig.asset";

    public List<MatchResultWordConfig_DefaultConfig> MatchResultWordConfigList = [];
    public List<GameResultRewardConfig_DefaultConfig> GameResultRewardConfigList = [];
    public Dictionary<int, List<string?>> MatchResultWordConfigDict = [];
    public Dictionary<int, string?> GameResultRewardConfigDict = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<OtherConfig_DataConfig>(configPath, out var config))
            return;
        MatchResultWordConfigList = config.MatchResultWordConfig_DefaultConfigList;
        GameResultRewardConfigList = config.GameResultRewardConfig_DefaultConfigList;
        foreach (var row in MatchResultWordConfigList)
            ConfigAsset.AddToList(MatchResultWordConfigDict, row.result, row.words);
        foreach (var row in GameResultRewardConfigList)
            ConfigAsset.AddFirst(GameResultRewardConfigDict, row.playGameCount, row.quality);
    }
}
