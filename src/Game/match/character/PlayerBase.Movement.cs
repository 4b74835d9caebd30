using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.UI;

namespace Game.Match.Character;

// Running, turning and charging ("storage").
public partial class PlayerBase
{
    /// <summary>Runs along the flat part of <paramref name="dir"/>, charging on the way; nothing unless the character can move.</summary>
    public void Move(Vector3 dir)
    {
        if (!CanMove())
            return;
        if (canStorage && !isStorage)
        {
            moveTime += Time.Delta;
            psMgr?.SetStorageProgress(moveTime / storageTime);
            if (moveTime >= storageTime)
                EneterStorage();
        }
        speed = MoveSpeed();
        dir.Y = 0f;
        if (dir != Vector3.Zero)
            Transform.Rotation = MathEx.LookRotation(dir);
        rig.Velocity = dir == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(dir) * speed;
        animator?.HoldBall(IsHoldingBall());
    }

    /// <summary>The running speed now: the ball slows, the charge speeds up an empty-handed runner,
    /// then the difficulty, the worn buffs and a skill's water scale it.</summary>
    public float MoveSpeed()
    {
        var holding = IsHoldingBall();
        var value = (holding ? holdBallSpeed : normalSpeed) + skinMgr.addSpeed + attrAddSpeed;
        if (isStorage && !holding)
            value += storageAddSpeed;
        value *= speedPercent * skinMgr.GetAddSpeed();
        if (isSkillSlow)
            value *= 0.5f;
        return value;
    }

    public virtual void Stop()
    {
        rig.Velocity = Vector3.Zero;
        speed = 0f;
    }

    public void EneterStorage()
    {
        var manager = GameManager.Instance;
        isStorage = true;
        moveTime = 0f;
        psMgr?.SetStoragePs(true);
        psMgr?.ShowStorageTrail(true);
        if (Meta.GameGuideService.Instance.attackGuide)
        {
            if (isAi)
            {
                AudioManager.Instance?.PlaySound(SoundName.Hold_Speed, isPlayer);
                return;
            }
            if (isPlayer && manager.guideStep == 10)
            {
                manager.guideStep = 11;
                MatchScripts.Guide(t => t.RefreshMission1(), nameof(ILua_UIGameGuidePanel.RefreshMission1));
                Resources.LuaHelper.Instance.StartDelayEvent(0.75f,
                    () => MatchScripts.Guide(t => t.ShowMission1(), nameof(ILua_UIGameGuidePanel.ShowMission1)));
                MatchScripts.Guide(t => t.ShowMission2(), nameof(ILua_UIGameGuidePanel.ShowMission2));
            }
        }
        if (isPlayer)
            ShowStoragePs(true);
        AudioManager.Instance?.PlaySound(SoundName.Hold_Speed, isPlayer);
    }

    public void OutStorage()
    {
        isStorage = false;
        moveTime = 0f;
        psMgr?.SetStoragePs(false);
        psMgr?.ShowStorageTrail(false);
        if (isPlayer)
            ShowStoragePs(false);
    }

    // The charge effect on the attack button: the tutorial's table in a tutorial match, else the HUD's.
    private static void ShowStoragePs(bool isShow)
    {
        if (GameManager.Instance.guideLevel)
            MatchScripts.Guide(t => t.ShowStoragePs(isShow), nameof(ILua_UIGameGuidePanel.ShowStoragePs));
        else
            MatchScripts.Hud(t => t.ShowStoragePs(isShow), nameof(ILua_UIGamePanel.ShowStoragePs));
    }
}
