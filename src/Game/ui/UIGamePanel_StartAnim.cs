using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Game.Core;
using Game.Match;

namespace Game.UI;

/// <summary>The kick-off countdown on the HUD's "StartAnim" child. Either trigger leads to the clip
/// "anim_UIGamePanel_StartAnim4", whose events play the start sound at three quarters and start play at
/// its end: the first kick-off of the panel also brings the bars in and shows the joystick, after a
/// later one the script's clock runs again.</summary>
public sealed class UIGamePanel_StartAnim : Component
{
    public const string CountdownClip = "anim_UIGamePanel_StartAnim4";

    public Animator? animator_StartAnim;

    protected override void OnCreate()
    {
        animator_StartAnim = GetComponent<Animator>();
        if (animator_StartAnim is null)
            return;
        // Without the clip no countdown ever starts play.
        if (!animator_StartAnim.Clips.Any(c => c.Name == CountdownClip))
            Log.Error($"'{GameObject.Path}' has no clip \"{CountdownClip}\": the kick-off countdown cannot start play.");
        AnimatorEx.SetAnimEventByPercentage(animator_StartAnim, CountdownClip, 1f, nameof(StartGame));
        AnimatorEx.SetAnimEventByPercentage(animator_StartAnim, CountdownClip, 0.75f, nameof(PlayStartSound));
    }

    protected override void OnUpdate()
    {
        if (InputState.Current.GetKeyDown(Key.Keypad0))
            PlayStartAnim4();
    }

    /// <summary>The countdown of the panel's first kick-off.</summary>
    public void PlayStartAnim() => animator_StartAnim?.SetTrigger("Anim1");

    /// <summary>The countdown after a goal or at the start of fever time.</summary>
    public void PlayStartAnim4() => animator_StartAnim?.SetTrigger("Anim4");

    public void PlayAnimClip(string triggerName) => animator_StartAnim?.SetTrigger(triggerName);

    public void PlayStartSound() => AudioManager.Instance?.PlaySound(SoundName.Game_Start, true);

    /// <summary>The end of the countdown starts play; nothing while the HUD is closed.</summary>
    public void StartGame()
    {
        if (!UIManager.Instance.TryGetPanel<UIGamePanel>(out var panel))
            return;
        if (panel.m_isStart)
        {
            // Play runs before the script's clock is told to go on.
            GameManager.Instance.StartGame();
            ScriptHooks.Forward(panel, panel.luaHelper.Lua_UIGamePanel, s => s.StopTime(false), nameof(ILua_UIGamePanel.StopTime));
            return;
        }
        panel.ShowTopAnim(true);
        UIGamePanel.PlayForward(panel.animSkillRight);
        UIGamePanel.PlayForward(panel.animAttackRight);
        JoyController.Instance.ShowOrHideJoyStick(true);
        panel.m_isStart = true;
        GameManager.Instance.StartGame();
    }
}
