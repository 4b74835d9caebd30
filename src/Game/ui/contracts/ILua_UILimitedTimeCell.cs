using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UILimitedTimeCell" of a cell of the limited-time rewards: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UILimitedTimeCell
{
    void Lua_InitData(UILimitedTimeCell self, LimitTimeRewardConfig_DefaultConfig data);
    void Lua_UpdateState(UILimitedTimeCell self, LimitTimeRewardConfig_DefaultConfig config, LimitedTimeData data);
    void Lua_BtnOnClick_Get(UILimitedTimeCell self, LimitTimeRewardConfig_DefaultConfig config, LimitedTimeData data);
    void Lua_BtnOnClick_AdGet(UILimitedTimeCell self, LimitTimeRewardConfig_DefaultConfig config, LimitedTimeData data);
    void Lua_SuccessGetReward(UILimitedTimeCell self, LimitTimeRewardConfig_DefaultConfig data);
    void Lua_FailGetReward(UILimitedTimeCell self, LimitTimeRewardConfig_DefaultConfig data);
}
