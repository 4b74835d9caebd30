namespace Game.Meta;

/// <summary>What one greedy level-up gained. <see cref="addSP"/> and <see cref="num"/> are the sums over
/// every level reached and <see cref="goodsID"/> the goods of the first one; levels may reward different
/// goods, so <see cref="rewards"/> holds each level's own reward in the order reached and is what a
/// reward display should show. Nothing reached: all zero and no rewards.</summary>
public sealed class LevelUpData
{
    public int addSP;
    public int goodsID;
    public int num;
    public List<LevelUpReward> rewards = [];
}
