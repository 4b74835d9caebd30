/*
 * One try row, with its video address and texts, each possibly null.
 */
namespace Game.Meta;

public struct TryConfig_DefaultConfig
{
    public int id;
    public string? type;
    public string? VideoUrl;
    public string? title;
    public string? infoTitle;
    public string? info;
}
