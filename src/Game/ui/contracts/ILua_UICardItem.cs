using Engine.Core;
using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UICardItem" of a card cell of the card draw: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UICardItem
{
    void Lua_Awake(Component self);
    void Lua_BeforeInit(Component self, EquipmentData data);
    void Lua_Init(Component self, EquipmentData data);
    void Lua_Update(Component self, EquipmentData data);
    void Lua_UpdateSomeInfo(Component self, EquipmentData data);
    void Lua_BtnOnClick_Ads(Component self, EquipmentData data);
    void Lua_BtnOnClick_Open(Component self, EquipmentData data);
    void Lua_AdSuccessExtraCard(Component self, EquipmentData data);
    void Lua_AdFailExtraCard(Component self, EquipmentData data);
}
