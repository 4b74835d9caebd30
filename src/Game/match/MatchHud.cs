using Game.UI;

namespace Game.Match;

/// <summary>The match's calls on the HUD panel itself (not its script): the kick-off countdown and the
/// close before the result panels.</summary>
public static class MatchHud
{
    /// <summary>The countdown whose end starts play; nothing while the HUD is closed.</summary>
    public static void PlayKickOff()
    {
        if (UIManager.Instance.TryGetPanel<UIGamePanel>(out var hud))
            hud.UIGamePanel_StartAnim?.PlayStartAnim4();
    }

    /// <summary>The top bar and buttons back on their first frame, then the HUD closes.</summary>
    public static void CloseForResult()
    {
        if (UIManager.Instance.TryGetPanel<UIGamePanel>(out var hud))
            hud.HideTopAndSkillWithAnim();
        UIManager.Instance.ClosePanel<UIGamePanel>();
    }

    /// <summary>The tap-progress slider of the human's stun; nothing while the HUD is closed.</summary>
    public static void SetStunShare(float share)
    {
        if (UIManager.Instance.TryGetPanel<UIGamePanel>(out var hud) && hud.slider_Click is { } slider)
            slider.Value = share;
    }
}
