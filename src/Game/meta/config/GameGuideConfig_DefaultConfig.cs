/*
 * One game guide entry; a default row leaves its texts null.
 */
namespace Game.Meta;

public struct GameGuideConfig_DefaultConfig
{
    public int id;
    public int Type;
    public string? Title;
    public string? Des;
    public int Index;
    public string? indexDesc;
}
