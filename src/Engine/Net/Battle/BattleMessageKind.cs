namespace Engine.Net.Battle;

/// <summary>The first byte of every battle-service message. Requests go from client to server and are
/// answered with <see cref="Answer"/> under their request id; the rest are broadcasts with request id 0.</summary>
public enum BattleMessageKind : byte
{
    Login = 1,
    MatchPlayers = 2,
    MatchRoom = 3,
    CreateRoom = 4,
    CancelPlayerMatch = 5,
    LeaveRoom = 6,
    DismissRoom = 7,
    StartFrameSync = 8,
    StopFrameSync = 9,
    SendFrame = 10,
    SendToClients = 11,

    Challenge = 64,
    Answer = 65,
    Frame = 66,
    ClientMessage = 67,
    ServerMessage = 68,
    MemberJoined = 69,
    MemberLeft = 70,
    RoomChanged = 71,
    NetworkState = 72,
    FrameSyncStarted = 73,
    FrameSyncStopped = 74,
    MatchResult = 75,
    CancelMatch = 76,
}
