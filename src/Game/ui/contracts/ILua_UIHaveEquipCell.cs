using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UIHaveEquipCell" of a cell of an owned equipment piece: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIHaveEquipCell
{
    void Lua_UpdateContent(Home_HaveEquipCell self, EquipmentData data);
    void Lua_BtnOnClick_Select(Home_HaveEquipCell self, EquipmentData data);
    void Lua_BtnOnClick_Use(Home_HaveEquipCell self, EquipmentData data);
    void Lua_BtnOnClick_Info(Home_HaveEquipCell self, EquipmentData data);
}
