using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_SkillItem" of a skill cell: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface Ilua_UISkillItem
{
    void Lua_Awake(SkillItem self);
    void Lua_Init(SkillItem self, SkillConfig_DefaultConfig data);
    void Lua_OnItemClick(SkillItem self, SkillConfig_DefaultConfig data);
}
