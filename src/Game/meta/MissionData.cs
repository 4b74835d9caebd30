/*
 * Stores one mission's count and state flags within PlayerDataParam.missionDataList.
 */
namespace Game.Meta;

public sealed class MissionData
{
    public int id;
    public int nowCount;
    public bool isDoing;
    public bool isCanGet;
    public bool isHaveGot;
}
