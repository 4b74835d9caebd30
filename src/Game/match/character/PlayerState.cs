namespace Game.Match.Character;

/// <summary>The state of a match character, in both match modes.</summary>
public enum PlayerState
{
    Ready = 0,
    Stand = 1,
    Run = 2,
    Attack = 3,
    BeAttack = 4,
    Shoot = 5,
    Skill = 6,
    Vertigo = 7,
}
