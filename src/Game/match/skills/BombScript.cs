using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Match.Character;
using Game.Meta;

namespace Game.Match.Skills;

/// <summary>A bomb of skill 5: explodes when its fuse runs out or an enemy comes within half its range,
/// hitting every enemy within its range once, and goes back to the pool through its owner.</summary>
public sealed class BombScript : Component
{
    public const int CharacterMask = 1 << 8;

    public float explodeTime, explodeTimer, skillRange;
    public bool isExplode;
    public PlayerBase? owner;
    public readonly Collider[] enemyResult = new Collider[5];

    public void Init(PlayerBase owner)
    {
        this.owner = owner;
        explodeTime = GameData.Instance.bombExplodeTime;
        skillRange = SkillData.Instance.GetAttackRange(5);
        explodeTimer = 0f;
        isExplode = false;
        AudioManager.Instance?.PlaySound(SoundName.Skill2, owner.isPlayer);
    }

    protected override void OnUpdate()
    {
        if (isExplode || owner is null)
            return;
        explodeTimer += Time.Delta;
        if (explodeTimer >= explodeTime || Enemies(skillRange / 2f).Count > 0)
            Explode();
    }

    private void Explode()
    {
        isExplode = true;
        var caster = owner!;
        AudioManager.Instance?.PlaySound(SoundName.Skill2_Explode, caster.isPlayer);
        var blast = new GamePSParam("tx_skill_explode_01", 2f, Transform.Position);
        GamePSPool.Instance?.PlayPS(ref blast);
        foreach (var enemy in Enemies(skillRange))
            enemy.BeAttack(caster, 3);
        caster.skillMgr.RemoveSkillItem(Transform);
    }

    /// <summary>The owner's enemies found within <paramref name="radius"/>, each once.</summary>
    private List<PlayerBase> Enemies(float radius)
    {
        var count = Physics.OverlapSphere(Transform.Position, radius, enemyResult, CharacterMask);
        var found = new List<PlayerBase>();
        for (var i = 0; i < count; i++)
            if (enemyResult[i].GameObject.CompareTag("Player")
                && enemyResult[i].GameObject.GetComponentInParent<PlayerBase>() is { } p
                && p.team != owner!.team && !found.Contains(p))
                found.Add(p);
        return found;
    }
}
