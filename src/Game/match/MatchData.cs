namespace Game.Match;

/// <summary>Statistics of one match, made fresh at set-up; the scripts read it through the facade and the
/// HUD's end-of-match event sends it.</summary>
public sealed class MatchData
{
    public int blueScore;
    public int redScore;

    /// <summary>Opponents the human has knocked out.</summary>
    public int killCount;

    /// <summary>Times the human was knocked out.</summary>
    public int vertigoCount;

    /// <summary>Goals, on either side, in which the human was the last to touch the ball.</summary>
    public int enterBallCount;
}
