namespace Game.Meta;

/// <summary>The attribute an attribute point is spent on.</summary>
public enum CharaAbility
{
    Strength = 0,
    Hp = 1,
    Speed = 2,
}
