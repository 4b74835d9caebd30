using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UICardItem" of a card cell of the card draw: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UICardItem
{
    void Lua_Awake(UICardItem self);
    void Lua_BeforeInit(UICardItem self, EquipmentData data);
    void Lua_Init(UICardItem self, EquipmentData data);
    void Lua_Update(UICardItem self, EquipmentData data);
    void Lua_UpdateSomeInfo(UICardItem self, EquipmentData data);
    void Lua_BtnOnClick_Ads(UICardItem self, EquipmentData data);
    void Lua_BtnOnClick_Open(UICardItem self, EquipmentData data);
    void Lua_AdSuccessExtraCard(UICardItem self, EquipmentData data);
    void Lua_AdFailExtraCard(UICardItem self, EquipmentData data);
}
