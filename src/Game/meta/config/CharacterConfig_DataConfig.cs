namespace Game.Meta;

/// <summary>A configuration asset: lists of rows in authored order, empty until filled from the asset.</summary>
public sealed class CharacterConfig_DataConfig
{
    public List<CharacterConfig_DefaultConfig> CharacterConfig_DefaultConfigList = [];
}
