namespace Game.UI;

/// <summary>The script table "Lua_UIGameGuidePanel" of the in-match tutorial panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIGameGuidePanel
{
    void Lua_Awake(UIGameGuidePanel self);
    void Lua_Start(UIGameGuidePanel self);
    void Lua_Update(UIGameGuidePanel self);
    void Lua_OnEnter(UIGameGuidePanel self);
    void Lua_OnExit(UIGameGuidePanel self);
    void Lua_OnFocus(UIGameGuidePanel self);
    void Lua_OnLoseFocus(UIGameGuidePanel self);
    void InitGameGuide();
    void InitAttackGuide();
    void InitSkillGuide();
    void RefreshGameTip();
    void ShowMission1();
    void RefreshMission1();
    void ShowMission2();
    void RefreshMission2();
    void OpenResultPanel();
    void ShowFinger();
    void HideFinger();
    void HideSkillFinger();
    bool GetMaskActive();
    void ShowStoragePs(bool isShow);
}
