namespace Game.Meta;

/// <summary>Treasure chest quality; configuration rows are keyed by the name.</summary>
public enum ChestQuality
{
    R = 0,
    SR = 1,
    SSR = 2,
    SSSR = 3,
}
