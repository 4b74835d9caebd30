namespace Engine.Net.Battle;

/// <summary>The room handle: registered with a client, it receives the room's broadcasts (raised on the
/// client's network thread) and holds the latest room description. The client keeps it current from
/// every answer and broadcast that describes the room, before raising them, and empties it when the room
/// is left; <see cref="Update"/> sets it by hand for a handle not registered with a client. The
/// description is immutable and swapped whole, so any thread may read it.</summary>
public sealed class BattleRoom
{
    private volatile RoomInfo? _info;

    public RoomInfo? Info => _info;

    public event Action<FrameBroadcast>? Frame;
    public event Action<ClientMessage>? ClientMessage;
    public event Action<string>? ServerMessage;
    public event Action<MemberNotice>? MemberLeft;
    public event Action<RoomInfo>? RoomChanged;
    public event Action<MemberNotice>? MemberJoined;
    public event Action<NetworkStateNotice>? NetworkStateChanged;
    public event Action? FrameSyncStarted;
    public event Action? FrameSyncStopped;

    public void Update(RoomInfo? room) => _info = room;

    // The client keeps the synchronisation state itself, since the world reads it between broadcasts.
    internal void SetFrameSyncStarted(bool started)
    {
        if (_info is { } info)
            _info = info with { IsFrameSyncStarted = started };
    }

    internal void RaiseFrame(FrameBroadcast frame) => Frame?.Invoke(frame);
    internal void RaiseClientMessage(ClientMessage message) => ClientMessage?.Invoke(message);
    internal void RaiseServerMessage(string data) => ServerMessage?.Invoke(data);
    internal void RaiseMemberLeft(MemberNotice notice) => MemberLeft?.Invoke(notice);
    internal void RaiseRoomChanged(RoomInfo room) => RoomChanged?.Invoke(room);
    internal void RaiseMemberJoined(MemberNotice notice) => MemberJoined?.Invoke(notice);
    internal void RaiseNetworkStateChanged(NetworkStateNotice notice) => NetworkStateChanged?.Invoke(notice);
    internal void RaiseFrameSyncStarted() => FrameSyncStarted?.Invoke();
    internal void RaiseFrameSyncStopped() => FrameSyncStopped?.Invoke();
}
