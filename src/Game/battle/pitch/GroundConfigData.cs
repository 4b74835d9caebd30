namespace Game.Battle.Pitch;

/// <summary>The built-in ground configuration: the obstacles on the pitch, in the order they are made.</summary>
public sealed class GroundConfigData
{
    public List<ObstacleItemData> obstacleList = new();
}
