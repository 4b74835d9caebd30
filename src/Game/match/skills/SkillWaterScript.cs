using Engine.Core;
using Game.Match.Character;
using Game.Meta;

namespace Game.Match.Skills;

/// <summary>A water wave of skill 4: one of its segments is live and slows the owner's enemies inside it;
/// when the wave goes back to the pool every enemy of the owner is released.</summary>
public sealed class SkillWaterScript : Component
{
    public PlayerBase? owner;
    public float SkillTimer;
    public bool isUse;
    public List<PlayerBase> playerList = [];

    /// <summary>The wave's segments, from the effect's template.</summary>
    public List<GameObject?> itemList = [];

    public void Init(PlayerBase player, int id)
    {
        owner = player;
        SkillTimer = SkillData.Instance.GetSkillTime(4);
        isUse = true;
        playerList = player.enemyList;
        for (var i = 0; i < itemList.Count; i++)
        {
            if (itemList[i] is not { IsAlive: true } segment)
                continue;
            segment.SetActive(i == id);
            if (i == id && segment.GetComponent<SkillWaterItem>() is { } item)
                item.owner = player;
        }
    }

    protected override void OnDisable()
    {
        if (!isUse)
            return;
        isUse = false;
        foreach (var p in playerList)
            if (p.IsAlive)
                p.isSkillSlow = false;
    }
}
