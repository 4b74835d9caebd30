using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UINotHaveEquipCell" of a cell of an equipment piece not owned: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UINotHaveEquipCell
{
    void Lua_UpdateContent(Home_NotHaveEquipCell self, EquipmentConfig_DefaultConfig data);
    void Lua_BtnOnClick_Select(Home_NotHaveEquipCell self, EquipmentConfig_DefaultConfig data);
    void Lua_BtnOnClick_Info(Home_NotHaveEquipCell self, EquipmentConfig_DefaultConfig data);
}
