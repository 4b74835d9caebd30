namespace Game.Meta;

/// <summary>The reward of one level reached: goods id and count, as the level's row gives them.</summary>
public readonly record struct LevelUpReward(int level, int goodsID, int num);
