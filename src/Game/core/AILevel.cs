namespace Game.Core;

/// <summary>The difficulty of a computer player.</summary>
public enum AILevel
{
    Easy = 1,
    Middle = 2,
    Difficult = 3,
    Expert = 4,
}
