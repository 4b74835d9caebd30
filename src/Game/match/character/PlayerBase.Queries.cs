using System.Numerics;

namespace Game.Match.Character;

// Where the others are, and the puppet's mapping.
public partial class PlayerBase
{
    private const float FarAway = 99999f;

    /// <summary>The muscle left mapped while shooting.</summary>
    private const int KeptMuscle = 11;

    public bool IsInForward(Vector3 target) => Vector3.Dot(Transform.Forward, target - Transform.Position) >= 0f;

    /// <summary>True when <paramref name="target"/> lies on the character's right, or straight ahead or behind.</summary>
    public bool IsInRight(Vector3 target)
    {
        // The side test takes the target relative to the character; the world position alone would
        // answer by where the character stands rather than where the target is.
        var relative = target - Transform.Position;
        return Vector3.Cross(Transform.Forward, relative).Y >= 0f;
    }

    /// <summary>The nearest opponent already in play; the first of the list when none is nearer than far away.</summary>
    public PlayerBase? GetNearEnemy()
    {
        if (enemyList.Count == 0)
            return null;
        var nearest = enemyList[0];
        var best = FarAway;
        foreach (var enemy in enemyList)
        {
            if (enemy.playerState == PlayerState.Ready)
                continue;
            var distance = Vector3.DistanceSquared(enemy.Transform.Position, Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = enemy;
            }
        }
        return nearest;
    }

    /// <summary>Squared distance to the nearest opponent, or far away when that one has no strength left.</summary>
    public float CheckNearEnemyDis()
    {
        PlayerBase? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in enemyList)
        {
            var distance = Vector3.DistanceSquared(enemy.Transform.Position, Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = enemy;
            }
        }
        return nearest is not null && nearest.strength > 0f ? best : FarAway;
    }

    public void ClosePuppet() => SetPuppetWeight(0f);

    public void OpenPuppet() => SetPuppetWeight(1f);

    private void SetPuppetWeight(float weight)
    {
        if (puppet is null)
            return;
        puppet.mappingWeight = weight;
        for (var i = 0; i < puppet.muscleWeights.Length; i++)
        {
            if (i != KeptMuscle)
                puppet.muscleWeights[i] = weight;
        }
    }
}
