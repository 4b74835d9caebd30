namespace Game.UI;

/// <summary>The script table "Lua_UIGamePanel" of the match head-up display: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIGamePanel
{
    void Lua_Awake(UIGamePanel self);
    void Lua_Start(UIGamePanel self);
    void Lua_Update(UIGamePanel self);
    void Lua_OnEnter(UIGamePanel self);
    void Lua_OnExit(UIGamePanel self);
    void Lua_OnFocus(UIGamePanel self);
    void Lua_OnLoseFocus(UIGamePanel self);
    void AddScore(bool isLeft, bool isWonGoal);
    void GameOver();
    void StopTime(bool isPause);
    bool MadModel();
    void BtnOnClick_Skill();
    bool SkillIsInCD();
    void OpenResultPanel();
    void ShowOrHidePageFallDown(bool isShow);
    void ShowStoragePs(bool isShow);
    void GetS_SelfGetScore();
    void GetS_KillEnemy();
    void GetS_BeKilled();
    int GetBlueScore();
    int GetRedScore();
}
