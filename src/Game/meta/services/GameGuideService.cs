using Game.Core;

namespace Game.Meta;

/// <summary>The in-match tutorial: its texts, loaded from "GameGuideConfig", and the switches with which
/// the tutorial scripts put a match into tutorial mode. The switches start clear in every run and are
/// not saved; either tutorial forces the one-hand layout.</summary>
public sealed partial class GameGuideService : Singleton<GameGuideService>
{
    public const string configPath = ConfigAsset.Folder + "GameGuideConfig.asset";

    public List<GameGuideConfig_DefaultConfig> GameGuideConfigList = [];
    public List<string?> Mission1TitleList = [];
    public List<string?> Mission1DescList = [];
    public List<string?> Mission2TitleList = [];
    public List<string?> Mission2DescList = [];
    public List<string?> GuideTipList = [];

    /// <summary>Every row by its <c>Des</c> text; of two rows with the same text the first is kept.</summary>
    public Dictionary<string, GameGuideConfig_DefaultConfig> indexDic = [];

    /// <summary>The attack tutorial match is running.</summary>
    public bool attackGuide;

    /// <summary>The skill tutorial match is running.</summary>
    public bool skillGuide;

    /// <summary>The skill the human uses in the skill tutorial.</summary>
    public int guideSkillId = 1;

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<GameGuideConfig_DataConfig>(configPath, out var config))
            return;
        GameGuideConfigList = config.GameGuideConfig_DefaultConfigList;
        foreach (var row in GameGuideConfigList)
        {
            switch (row.Type)
            {
                case 1:
                    Mission1TitleList.Add(row.Title);
                    Mission1DescList.Add(row.Des);
                    break;
                case 2:
                    Mission2TitleList.Add(row.Title);
                    Mission2DescList.Add(row.Des);
                    break;
                case 3:
                    GuideTipList.Add(row.Des);
                    break;
            }
            ConfigAsset.AddFirst(indexDic, row.Des ?? "", row);
        }
    }
}
