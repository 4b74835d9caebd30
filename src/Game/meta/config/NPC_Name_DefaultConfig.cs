/*
 * One name row, with an id separate from the adjective rows' ids.
 */
namespace Game.Meta;

public struct NPC_Name_DefaultConfig
{
    public int id;
    public string? name;
}
