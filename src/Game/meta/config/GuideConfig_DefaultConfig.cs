/*
 * One guide row, carrying an Index separate from its id.
 */
namespace Game.Meta;

public struct GuideConfig_DefaultConfig
{
    public int id;
    public string? Des;
    public string? Use;
    public int Index;
}
