using Engine.Core;
using Engine.Pooling;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Match.Character;

/// <summary>The character's skill (1 spin, 2 strike ahead, 3 animation only, 4 water waves, 5 bombs
/// behind, 6 leap; 0 none): picked at set-up, cast on request, stepped with the match.</summary>
public sealed partial class SkillMgr : Component, ISkillQueries
{
    public const string ItemPoolName = "GameItemPool";

    /// <summary>Spare time after a skill clip's length before the skill state is ended without its end event.</summary>
    public const float ClipEndMargin = 0.2f;

    public PlayerBase? player;
    public AnimatorMgr? animator;

    /// <summary>1 to 6; 0 means no skill.</summary>
    public int skillId;

    public float skillCD;

    /// <summary>Cool-down seconds left.</summary>
    public float skillCDTimer;

    public int useSkillCount, maxUseSkillCount;

    /// <summary>A timed skill (1 or 5) runs; the character cannot leave the skill state meanwhile.</summary>
    public bool useSkill;

    public float skillRange, skillTime, skillDamageCD;

    public SpawnPool? itemPool;

    /// <summary>Live bombs laid by this character.</summary>
    public readonly List<Transform> skillItem = [];

    /// <summary>Squared distance window in which a computer player uses the skill.</summary>
    public float aiMinUseDis, aiMaxUseDis;

    public readonly Engine.Physics.Collider[] enemyResult = new Engine.Physics.Collider[5];

    /// <summary>Seconds left before a clip-ended skill leaves the skill state on its own; 0 when none runs.</summary>
    private float clipSkillTimeOut;

    int ISkillQueries.skillId => skillId;
    float ISkillQueries.aiMinUseDis => aiMinUseDis;
    float ISkillQueries.aiMaxUseDis => aiMaxUseDis;

    public void Init(PlayerBase player, int skillId)
    {
        itemPool = SpawnPools.TryGet(ItemPoolName, out var pool) ? pool : null;
        this.player = player;
        animator = player.animator;
        useSkill = false;
        useSkillCount = 0;
        skillCDTimer = 0f;
        clipSkillTimeOut = 0f;
        var skills = SkillData.Instance;
        var skill = skillId;
        if (skillId != 0)
            skillCD = skills.GetSkillCD(skillId);
        else
        {
            var level = (int)AiLevel();
            var levels = AILevelData.Instance;
            maxUseSkillCount = levels.GetMaxSkillCount(level);
            skillCD = levels.GetSkillCD(level);
            skill = skills.GetRandomSkill(level);
        }
        this.skillId = skill;
        skillRange = skill is >= 1 and <= SkillData.SkillCount ? skills.GetAttackRange(skill) : 0f;
        if (player.isAi)
            SetAiUseRange();
        if (GameGuideService.Instance.skillGuide)
            skillCD /= 2f;
    }

    public int GetSkillID() => skillId;

    public bool SkillReady() => skillCDTimer <= 0f;

    public bool HasSkillCount() => useSkillCount < maxUseSkillCount;

    /// <summary>Casts the skill when the character can move; the cool-down is the caller's to check.</summary>
    public void UseSkill()
    {
        if (player is null || !player.CanMove())
            return;
        if (player.playerState == PlayerState.Attack)
            animator?.AttackEndAnimEvent();
        if (GameGuideService.Instance.skillGuide)
            SkillGuideStep();
        var sound = AudioManager.Instance;
        switch (skillId)
        {
            case 1:
                skillTime = SkillData.Instance.GetSkillTime(1);
                player.playerState = PlayerState.Skill;
                animator?.UseSkill(true, 1);
                player.psMgr?.ShowSkillPs(true);
                skillDamageCD = 0f;
                useSkill = true;
                player.SetColliders(vertigo: true);
                break;
            case 2:
                EnterClipSkill(2, "PangTou");
                break;
            case 3:
                EnterClipSkill(3, "HaoZiWeiZhi2");
                LuaHelper.Instance.StartDelayEvent(0.3f, () => animator?.UseSkill(false, 0));
                break;
            case 4:
                EnterClipSkill(4, "HaoZiWeiZhi2");
                sound?.PlaySound(SoundName.Skill3, player.isPlayer);
                for (var k = 1; k <= 3; k++)
                {
                    var wave = k;
                    LuaHelper.Instance.StartDelayEvent(0.3f * k, () => CreateSkillWater(wave));
                }
                break;
            case 5:
                skillTime = SkillData.Instance.GetSkillTime(5);
                skillDamageCD = 0f;
                useSkill = true;
                break;
            case 6:
                EnterClipSkill(6, "WuHuQiFei");
                player.SetColliders(vertigo: true);
                break;
            default:
                Log.Error("null skill");
                break;
        }
        skillCDTimer = skillCD;
        useSkillCount++;
        player.skinMgr.SetSkillEvent();
        player.strength += player.totalStrength * player.skinMgr.GetSkillResume();
    }

    public void FixedUpdateFrame(float dt)
    {
        if (skillCDTimer > 0f)
            skillCDTimer -= dt;
        StepClipTimeOut(dt);
        if (!useSkill || player is null)
            return;
        if (skillId == 5)
        {
            skillTime -= dt;
            if (skillTime <= 0f)
                useSkill = false;
            skillDamageCD -= dt;
            if (skillDamageCD <= 0f)
            {
                skillDamageCD = SkillData.Instance.GetIntervalTime(5);
                CreateBomb();
            }
        }
        else if (skillId == 1)
        {
            skillTime -= dt;
            if (skillTime <= 0f)
            {
                useSkill = false;
                player.SetColliders(vertigo: false);
                player.playerState = PlayerState.Stand;
            }
            skillDamageCD -= dt;
            if (skillDamageCD <= 0f)
            {
                skillDamageCD = SkillData.Instance.GetIntervalTime(1);
                CheckDaTouAttack();
            }
        }
    }

    private void EnterClipSkill(int id, string clip)
    {
        player!.playerState = PlayerState.Skill;
        animator?.UseSkill(true, id);
        var length = animator?.GetAnimationLength(clip) ?? 0f;
        clipSkillTimeOut = length + ClipEndMargin;
    }

    // A clip left before its end event would keep the caster in the skill state, unhittable and unable to act.
    private void StepClipTimeOut(float dt)
    {
        if (clipSkillTimeOut <= 0f || player is null)
            return;
        if (player.playerState != PlayerState.Skill)
        {
            clipSkillTimeOut = 0f;
            return;
        }
        clipSkillTimeOut -= dt;
        if (clipSkillTimeOut <= 0f)
            player.SkillEndAniEvent();
    }

    private void SkillGuideStep()
    {
        var manager = GameManager.Instance;
        manager.skillGuideSkillNum++;
        MatchScripts.Guide(t => t.HideSkillFinger(), nameof(ILua_UIGameGuidePanel.HideSkillFinger));
        if (manager.skillGuideSkillNum <= 1)
            return;
        MatchScripts.Guide(t => t.RefreshMission1(), nameof(ILua_UIGameGuidePanel.RefreshMission1));
        if (manager.skillGuideEnterNum > 0)
        {
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
            if (manager.blueDoor.Parent is { } goal)
                manager.ShowResult(goal);
        }
    }

    internal void SetAiUseRange()
    {
        var level = (int)AiLevel();
        var levels = AILevelData.Instance;
        (aiMaxUseDis, aiMinUseDis) = skillId switch
        {
            1 => (Square(levels.GetDaTouRange(level)), 0f),
            2 => (Square(skillRange), 0f),
            3 => (Square(player!.checkEnemyRange), 0f),
            4 => (169f, 0f),
            5 => (225f, 0f),
            6 => (Square(levels.GetQiFeiMaxRange(level)), Square(levels.GetQiFeiMinRange(level))),
            _ => (0f, 0f),
        };
    }

    private static float Square(float x) => x * x;

    private AILevel AiLevel() => GetComponent<NPCController>()?.aiLevel ?? AILevel.Easy;
}
