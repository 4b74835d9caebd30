namespace Game.Lockstep;

/// <summary>A player of a matched room as the battle service reports it; the team id is decimal text.</summary>
public readonly record struct MatchPlayer(string Id, string TeamId, bool IsRobot);
