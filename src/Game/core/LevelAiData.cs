namespace Game.Core;

/// <summary>The set-up of the player's first matches; the row id is the number of the coming match
/// and <see cref="ICSVData{T}.GetDataRow"/> how many matches the table covers.</summary>
public sealed class LevelAiData : ICSVData<LevelAiData>
{
    public const string FileName = "LevelAiData";

    public LevelAiData() => InitData(FileName);

    /// <summary>1 tutorial match, 2 this row's three levels, 3 levels derived from the player's record.</summary>
    public int GetLevelType(int match) => GetPropertyToInt("LevelType", match);

    public int GetTeamAiLevel(int match) => GetPropertyToInt("TeamAiLevel", match);
    public int GetEnemy1Level(int match) => GetPropertyToInt("Enemy1Level", match);
    public int GetEnemy2Level(int match) => GetPropertyToInt("Enemy2Level", match);
}
