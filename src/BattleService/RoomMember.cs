namespace BattleService;

/// <summary>A seat of a room: a human player, or a computer player (no player, never connected).</summary>
internal sealed record RoomMember(string PlayerId, string Name, string TeamId, bool IsRobot, int CustomStatus, ServerPlayer? Player);
