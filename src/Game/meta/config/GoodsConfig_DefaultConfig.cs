/*
 * One goods row: numeric id, with type, icon and name nullable.
 */
namespace Game.Meta;

public struct GoodsConfig_DefaultConfig
{
    public int id;
    public string? type;
    public string? icon;
    public string? name;
}
