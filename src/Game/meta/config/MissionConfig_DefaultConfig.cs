/*
 * One mission row, with its goal held as an integer target.
 */
namespace Game.Meta;

public struct MissionConfig_DefaultConfig
{
    public int id;
    public string? des;
    public string? type;
    public int target;
}
