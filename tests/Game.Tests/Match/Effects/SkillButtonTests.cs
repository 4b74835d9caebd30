/*
 * Drives the HUD's skill button through its Lua click handler and compares the human's skill state
 * with what the HUD shows. Time is advanced by the match host, so the cool-down runs as in play,
 * and useSkillCount tells an accepted press from a refused one.
 */
using Game.Match;
using Game.Match.Character;

namespace Game.Tests.Match.Effects;

// The HUD's skill button in a running match: its script checks the cool-down and shows it.
public sealed class SkillButtonTests : IDisposable
{
    private readonly PlayStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Calls the button's own handler, so the script's checks run before any cast.
    /// </summary>
    private void Press() => _stage.Match.Run("Lua_UIGamePanel:BtnOnClick_Skill()");

    /// <summary>
    /// The press after 2 s is refused and plays the not-ready animation. Waiting a whole skillCD on
    /// top of those 2 s puts the last press well past the end of the cool-down.
    /// </summary>
    [Fact]
    public void The_button_casts_once_then_shows_the_cool_down_and_refuses_until_it_has_run()
    {
        var human = _stage.Human;
        PlayStage.Place(human, 0f, 0f);
        human.skillMgr.Init(human, 2);
        var hud = _stage.Match.Hud;

        Press();
        _stage.Match.Host.Step();

        Assert.Equal((PlayerState.Skill, 1), (human.playerState, human.skillMgr.useSkillCount));
        Assert.True(hud.obj_SkillCold!.ActiveSelf);
        Assert.Equal(1f, hud.img_Slider!.FillAmount, 1);
        Assert.Equal(((int)MathF.Ceiling(human.skillMgr.skillCDTimer)).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.tmp_SkillColdTime!.Text);
        Assert.Equal((true, false, false), (hud.img_sk1!.Enabled, hud.img_sk2!.Enabled, hud.img_sk3!.Enabled));

        _stage.Match.Host.StepSeconds(2);
        PlayStage.Place(human, 0f, 0f);
        Press();
        Assert.Equal(1, human.skillMgr.useSkillCount);
        Assert.True(hud.animSkillNotReady!.IsPlaying);

        _stage.Match.Host.StepSeconds(human.skillMgr.skillCD);
        Assert.False(hud.obj_SkillCold.ActiveSelf);
        Press();
        Assert.Equal(2, human.skillMgr.useSkillCount);
    }

    /// <summary>
    /// The button is refused in fever time, leaving the count at 0. Back in normal play the facade
    /// casts and calls its callback, which sets a Lua global that is read back here.
    /// </summary>
    [Fact]
    public void The_facade_casts_only_while_play_runs_outside_fever_time()
    {
        var human = _stage.Human;
        PlayStage.Place(human, 0f, 0f);
        human.skillMgr.Init(human, 2);
        PlayStage.Manager.gameState = GameState.FeverTime;
        Press();
        Assert.Equal(0, human.skillMgr.useSkillCount);
        PlayStage.Manager.gameState = GameState.Playing;
        _stage.Match.Run("used = false; LuaHelper:UseSkill(function() used = true end)");
        Assert.Equal(1, human.skillMgr.useSkillCount);
        Assert.True(Game.Resources.LuaHotFixManager.Instance.CurLuaEnv!.Run("return used").Boolean);
    }
}
