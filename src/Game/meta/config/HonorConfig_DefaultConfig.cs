/*
 * One honor row, tying a trophy requirement to a reward and amount.
 */
namespace Game.Meta;

public struct HonorConfig_DefaultConfig
{
    public int id;
    public int needTrophy;
    public int rewardID;
    public int num;
    public string? type;
}
