using Game.Core;

namespace Game.Meta;

/// <summary>The character table, loaded from "CharacterConfig". The first row of an id wins.</summary>
public sealed partial class CharacterService : Singleton<CharacterService>
{
    public const string configPath = ConfigAsset.Folder + "CharacterConfig.asset";

    public List<CharacterConfig_DefaultConfig> CharacterConfigList = [];
    public Dictionary<int, CharacterConfig_DefaultConfig> CharacterConfigDict = [];

    /// <summary>Loads the table; a save without a chosen character is given character 1 and has it chosen.</summary>
    public void Init()
    {
        LoadConfig();
        GrantFirstCharacter();
    }

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<CharacterConfig_DataConfig>(configPath, out var config))
            return;
        CharacterConfigList = config.CharacterConfig_DefaultConfigList;
        foreach (var row in CharacterConfigList)
            ConfigAsset.AddFirst(CharacterConfigDict, row.id, row);
    }
}
