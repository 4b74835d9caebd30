/*
 * Describes one advert card; ConfigValidator requires a positive weight and avg within lowNum to
 * highNum.
 */
namespace Game.Meta;

public struct AdsCardConfig_DefaultConfig
{
    public int id;
    public float weight;
    public int lowNum;
    public int highNum;
    public float avg;
}
