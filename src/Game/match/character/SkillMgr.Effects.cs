using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Match.Skills;
using Game.Meta;

namespace Game.Match.Character;

// What the skills do to others: the spin, the strike, the leap, bombs and water waves.
public sealed partial class SkillMgr
{
    /// <summary>Layers of the spin and the slam: characters (8) and the ball (10).</summary>
    public const int CharacterAndBallMask = (1 << 8) | (1 << 10);

    /// <summary>Greatest distance to either side of the facing line hit by the strike.</summary>
    public const float StrikeHalfWidth = 3f;

    /// <summary>Skill 1's pulse: hits the enemies around and knocks the ball away.</summary>
    public void CheckDaTouAttack() => HitAround(player!.Transform.Position + new Vector3(0f, 0f, 0.5f));

    /// <summary>The hit frame of the skill clips (skills 2 and 6).</summary>
    public void CheckAttackAniEvent()
    {
        if (player is null)
            return;
        var caster = player.Transform;
        switch (skillId)
        {
            case 6:
                var crack = new GamePSParam("tx_skill_crack_01", 5f, caster.Position);
                GamePSPool.Instance?.PlayPS(ref crack);
                HitAround(caster.Position);
                break;
            case 2:
                foreach (var enemy in player.enemyList.ToList())
                {
                    var to = enemy.Transform.Position - caster.Position;
                    var ahead = Vector3.Dot(to, caster.Forward);
                    var side = MathF.Abs(Vector3.Dot(to, caster.Right));
                    if (ahead > 0f && ahead <= skillRange && side <= StrikeHalfWidth)
                        enemy.BeAttack(player, 3);
                }
                break;
        }
    }

    /// <summary>Take-off of the leap.</summary>
    public void QiFeiUp()
    {
        if (player is null)
            return;
        player.rig.Velocity = Vector3.Zero;
        var forward = player.Transform.Forward;
        player.rig.Velocity = new Vector3(forward.X * 50f, 40f, forward.Z * 50f);
    }

    /// <summary>Landing of the leap: straight down.</summary>
    public void QiFeiDown()
    {
        if (player is null)
            return;
        player.rig.Velocity = Vector3.Zero;
        player.rig.Velocity = -player.Transform.Up * 80f;
    }

    /// <summary>Takes back every live bomb of this character.</summary>
    public void RemoveAll()
    {
        foreach (var item in skillItem)
            if (item.GameObject.IsAlive && itemPool is { IsAlive: true } && itemPool.IsSpawned(item))
                itemPool.Despawn(item);
        skillItem.Clear();
    }

    public void RemoveSkillItem(Transform item)
    {
        if (item.GameObject.IsAlive && itemPool is { IsAlive: true } && itemPool.IsSpawned(item))
            itemPool.Despawn(item);
        skillItem.Remove(item);
    }

    /// <summary>Lays a bomb two units behind the caster, unless it is stunned.</summary>
    public void CreateBomb()
    {
        if (player is null || player.playerState == PlayerState.Vertigo)
            return;
        if (player.playerState is PlayerState.Stand or PlayerState.Run)
        {
            animator?.UseSkill(true, 5);
            var laying = animator;
            Game.Resources.LuaHelper.Instance.StartDelayEvent(0.3f, () => laying?.UseSkill(false, 0));
        }
        var tip = new GamePSParam("tx_skill_explode_tip", 1f, player.Transform, new Vector3(0f, 1.55f, -1.2f));
        GamePSPool.Instance?.PlayPS(ref tip);
        var name = player.team == PlayerBase.Team.Blue ? "zhadan_zaw_001" : "zhadan2_zaw_001";
        if (itemPool is not { IsAlive: true } || itemPool.Spawn(name) is not { } bomb)
            return;
        bomb.SetParent(null);
        bomb.Position = player.Transform.Position - 2f * player.Transform.Forward;
        bomb.GameObject.GetComponent<BombScript>()?.Init(player);
        skillItem.Add(bomb);
    }

    /// <summary>Wave <paramref name="index"/> (1 to 3) at the caster's pose of this moment.</summary>
    public void CreateSkillWater(int index)
    {
        if (player is not { IsAlive: true } || GamePSPool.Instance is not { } pool)
            return;
        var caster = player.Transform;
        var param = new GamePSParam("tx_skill_water_01", SkillData.Instance.GetSkillTime(4), caster.Position, caster.EulerAngles);
        pool.PlayPS(ref param)?.GetComponent<SkillWaterScript>()?.Init(player, index - 1);
    }

    // Each character once per query, however many of its colliders were found.
    private void HitAround(Vector3 centre)
    {
        var caster = player!;
        var count = Physics.OverlapSphere(centre, skillRange, enemyResult, CharacterAndBallMask);
        var hit = new HashSet<PlayerBase>();
        for (var i = 0; i < count; i++)
        {
            var found = enemyResult[i].GameObject;
            if (found.CompareTag("Player"))
            {
                if (found.GetComponentInParent<PlayerBase>() is { } other && other.team != caster.team && hit.Add(other))
                    other.BeAttack(caster, 3);
            }
            else if (found.CompareTag("Ball"))
            {
                var away = found.Transform.Position - caster.Transform.Position;
                caster.LoseHoldBall(away.NormalizedOrZero(), caster.attackPower, false);
                GameManager.Instance.SetTouchBallPlayer(caster);
            }
        }
    }
}
