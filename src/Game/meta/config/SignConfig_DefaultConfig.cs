/*
 * One sign-in row, naming a reward by id, amount and type.
 */
namespace Game.Meta;

public struct SignConfig_DefaultConfig
{
    public int id;
    public int rewardID;
    public int num;
    public string? type;
}
