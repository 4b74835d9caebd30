using Engine.Input;
using Game.Core;
using Game.UI;

namespace Game.Match.Character;

// Strength and the stun it ends in at 0.
public partial class PlayerBase
{
    /// <summary>Seconds each release of the human's primary pointer takes off a fever-time stun.</summary>
    public const float TapShortening = 0.4f;

    /// <summary>No upper limit; at 0 or less a character not yet stunned is stunned. Every set is
    /// reported through <see cref="PlayerStrengthChange"/>.</summary>
    public float strength
    {
        get => _strstrength;
        set
        {
            _strstrength = value;
            if (value == totalStrength)
                SetColliders(vertigo: false);
            if (value <= 0f && _playerState != PlayerState.Vertigo)
                Stun();
            PlayerStrengthChange?.Invoke(_strstrength);
        }
    }

    private void Stun()
    {
        var manager = GameManager.Instance;
        var fever = manager.gameState == GameState.FeverTime;
        if (manager.isGameGuide && isAi)
            MatchScripts.Guide(t => t.RefreshMission2(), nameof(ILua_UIGameGuidePanel.RefreshMission2));
        beAttackFly = false;
        _strstrength = 0f;
        beAttackTime = 0f;
        isSlide = false;
        vertigoTime = totalVertigoTime = fever ? longVertigoTime : shortVertigoTime;
        psMgr?.ShowVertigoPs(vertigoTime);
        showVertigoEnd = false;
        rig.Velocity = System.Numerics.Vector3.Zero;
        SetColliders(vertigo: true);
        rig.UseGravity = true;
        animator?.Vertigo(true);
        playerState = PlayerState.Vertigo;
        AudioManager.Instance?.PlaySound(SoundName.Vertigo, isPlayer);
        psMgr?.ShowTrail(false);
        if (isPlayer)
        {
            manager.matchData.vertigoCount++;
            MatchScripts.Hud(t => t.GetS_BeKilled(), nameof(ILua_UIGamePanel.GetS_BeKilled));
            if (fever)
                ShowFallDown(true);
        }
        if (fever)
        {
            animator?.BecomeBall();
            isBall = true;
        }
    }

    // The human's stun page and the highlight mask over the pitch.
    private static void ShowFallDown(bool isShow)
    {
        CameraRig.Instance?.ShowMask(isShow);
        MatchScripts.Hud(t => t.ShowOrHidePageFallDown(isShow), nameof(ILua_UIGamePanel.ShowOrHidePageFallDown));
    }

    // The Vertigo case of the per-frame step.
    private void StepStun(float dt)
    {
        var manager = GameManager.Instance;
        var fever = manager.gameState == GameState.FeverTime;
        // In fever time the stunned character is a ball to be picked up by touch: the normal collider.
        SetColliders(vertigo: !fever);
        if (fever && isPlayer)
            vertigoTime -= TapShortening * PrimaryReleases();
        if (ballBeHold)
            Transform.LocalPosition = System.Numerics.Vector3.Zero;
        vertigoTime -= dt;
        // The slider shows the human's own stun; an opponent's or the team-mate's is not the human's to tap away.
        if (isPlayer && !manager.guideLevel)
            MatchHud.SetStunShare(vertigoTime > 0f ? vertigoTime / totalVertigoTime : 0f);
        if (vertigoTime > 0f || showVertigoEnd)
            return;
        if (isPlayer && fever)
            ShowFallDown(false);
        showVertigoEnd = true;
        psMgr?.ShowRevivePs();
        animator?.Vertigo(false);
        psMgr?.ShowTrail(true);
        if (isBall)
            animator?.SetBallEnd();
    }

    private static int PrimaryReleases()
    {
        var count = 0;
        foreach (var touch in InputState.Current.Touches)
        {
            if (touch.FingerId == 0 && touch.Phase == TouchPhase.Ended)
                count++;
        }
        return count;
    }
}
