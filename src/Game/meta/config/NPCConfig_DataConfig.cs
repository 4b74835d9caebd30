/*
 * Keeps adjectives and names as two separate lists, loaded together as "NPCConfig".
 */
namespace Game.Meta;

public sealed class NPCConfig_DataConfig
{
    public List<NPC_Adj_DefaultConfig> NPC_Adj_DefaultConfigList = [];
    public List<NPC_Name_DefaultConfig> NPC_Name_DefaultConfigList = [];
}
