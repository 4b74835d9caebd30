/*
 * Pairs a played-game count with a quality, held in OtherConfig_DataConfig.
 */
namespace Game.Meta;

public struct GameResultRewardConfig_DefaultConfig
{
    public int playGameCount;
    public string? quality;
}
