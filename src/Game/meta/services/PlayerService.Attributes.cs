namespace Game.Meta;

// Attribute bonuses by points spent: the match's true values and the values shown to the player.
public sealed partial class PlayerService
{
    /// <summary>The match bonus of "Strength", "Hp" or "Speed" for the points spent on it; 0 for any other
    /// text or a count without a row.</summary>
    public float GetTrueValueFromAttrPoint(string type) => type switch
    {
        "Strength" => PointRow(playerData.point_strength).trueStrength,
        "Hp" => PointRow(playerData.point_hp).trueHp,
        "Speed" => PointRow(playerData.point_speed).trueSpeed,
        _ => 0f,
    };

    /// <summary>The shown bonus of "Strength", "Hp" or "Speed" for the points spent on it; 0 likewise.</summary>
    public int GetValueFromAttrPoint(string type) => type switch
    {
        "Strength" => PointRow(playerData.point_strength).strength,
        "Hp" => PointRow(playerData.point_hp).hp,
        "Speed" => PointRow(playerData.point_speed).speed,
        _ => 0,
    };

    /// <summary>The shown bonus for a given number of points (previews); 0 for no points, another text or
    /// a count without a row.</summary>
    public int GetValueFromAttrPoint(string type, int pointCount)
    {
        if (pointCount == 0)
            return 0;
        var row = PointRow(pointCount);
        return type switch
        {
            "Strength" => row.strength,
            "Hp" => row.hp,
            "Speed" => row.speed,
            _ => 0,
        };
    }

    private AttributePointConfig_DefaultConfig PointRow(int pointCount) =>
        AttributePointConfigDict.TryGetValue(pointCount, out var row) ? row : default;
}
