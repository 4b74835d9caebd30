namespace Engine.Net.Battle;

/// <summary>How the client keeps its link: reconnection attempts and the pause between them, how long an
/// unanswered request waits before it is sent again and before it fails with <see cref="BattleCodes.TimedOut"/>,
/// whether a resumed link asks for the frames it missed, and after how long a silent link counts as lost.</summary>
public sealed record BattleConnectionSettings
{
    public int MaxReconnectAttempts { get; init; } = 5;
    public int ReconnectIntervalMs { get; init; } = 1000;
    public int ResendIntervalMs { get; init; } = 1000;
    public int ResendTimeoutMs { get; init; } = 10000;
    public bool AutoRequestMissingFrames { get; init; } = true;
    public int DisconnectTimeoutMs { get; init; } = 5000;
}
