using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UIHonorCell" of a cell of the honour road: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIHonorCell
{
    void Lua_InitData(UIHonorCell self, HonorConfig_DefaultConfig config, int index);
    int Lua_UpdateState(UIHonorCell self, HonorConfig_DefaultConfig config, int index, PlayerDataParam playerDataParam, bool alreadyGet);
    void Lua_BtnOnClick_Get(UIHonorCell self, HonorConfig_DefaultConfig config, int index);
    void Lua_BtnOnClick_Try(UIHonorCell self, HonorConfig_DefaultConfig config, int index);
    void Lua_BtnOnClick_RewardBG(UIHonorCell self, HonorConfig_DefaultConfig config, int index);
}
