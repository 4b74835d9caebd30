namespace Game.Lockstep.Session;

/// <summary>The kind of player matchmaking; each selects one matchmaking code of the build settings.</summary>
public enum PlayerMatchType
{
    V11 = 0,
    V22 = 1,
}
