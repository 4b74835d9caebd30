namespace Engine.Net.Battle;

/// <summary>Who gets a member message: every member with the sender included, every member but the
/// sender, or only the listed recipients.</summary>
public enum ReceiveType
{
    All = 0,
    Others = 1,
    Recipients = 2,
}
