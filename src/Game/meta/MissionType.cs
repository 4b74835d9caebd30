namespace Game.Meta;

/// <summary>What a mission counts; a mission row names its kind by the member's name.</summary>
public enum MissionType
{
    Ball = 0,
}
