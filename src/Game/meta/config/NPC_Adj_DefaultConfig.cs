/*
 * One adjective row, stored apart from the names in NPCConfig_DataConfig.
 */
namespace Game.Meta;

public struct NPC_Adj_DefaultConfig
{
    public int id;
    public string? adj;
}
