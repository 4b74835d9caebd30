namespace Game.Match;

/// <summary>Where the match stands. The match manager writes <see cref="Pause"/>, <see cref="Playing"/> and
/// <see cref="Finish"/>; the HUD script writes <see cref="FeverTime"/>. The lockstep world uses the same values.</summary>
public enum GameState
{
    Pause = 0,
    Playing = 1,
    Finish = 2,
    FeverTime = 3,
}
