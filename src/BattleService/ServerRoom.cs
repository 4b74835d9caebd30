using Engine.Net.Battle;

namespace BattleService;

/// <summary>A room and its frame stream. Frame ids count from 1 and go on across stop and start; every
/// frame is kept so a resumed member can be sent what it missed.</summary>
internal sealed class ServerRoom(string id, string name, string type, int maxPlayers, bool isPrivate, string customProperties, string? matchCode)
{
    public readonly string Id = id;
    public readonly string Name = name;
    public readonly string Type = type;
    public readonly int MaxPlayers = maxPlayers;
    public readonly bool IsPrivate = isPrivate;
    public readonly string CustomProperties = customProperties;
    public readonly string? MatchCode = matchCode;
    public readonly List<RoomMember> Members = [];
    public readonly List<FrameItem> PendingItems = [];
    public readonly List<FrameBroadcast> Frames = [];
    public string OwnerId = "";
    public bool IsSyncStarted;
    public double NextFrameAt;

    public long LastFrameId => Frames.Count;

    public IEnumerable<ServerPlayer> Humans => Members.Where(m => m.Player is not null).Select(m => m.Player!);

    public bool IsFull => Members.Count >= MaxPlayers;

    public RoomInfo Describe() => new(Id, Name, Type, OwnerId, MaxPlayers, IsPrivate, CustomProperties, IsSyncStarted,
        Members.Select(m => new RoomPlayer(m.PlayerId, m.Name, m.TeamId, m.IsRobot, m.CustomStatus, m.Player?.IsOnline ?? true)).ToArray());
}
