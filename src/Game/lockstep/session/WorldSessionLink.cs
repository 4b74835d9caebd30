/*
 * Translates between the battle session's message types and the plain values a world takes.
 * Incoming events run through private handlers that unpack the payload and call the world held in
 * the link, while sends and property reads go straight to the session. Nothing reaches a world
 * before Open, and Close stops the delivery.
 */
using Engine.Net.Battle;
using Game.Lockstep.Frames;

namespace Game.Lockstep.Session;

/// <summary>
/// A world's link to the battle service through one session: opening starts the session and binds its
/// seven events to the world's handlers in the world's order; closing removes them.
/// </summary>
public sealed class WorldSessionLink : IWorldLink
{
    private readonly IBattleSession _session;
    /// <summary>
    /// Null before Open and after Close; the handlers then drop what they receive.
    /// </summary>
    private World? _world;

    public WorldSessionLink(IBattleSession session) => _session = session;

    public string LocalPlayerId => _session.LocalPlayerId;

    public string RoomOwnerId => _session.RoomOwnerId;

    public bool IsFrameSyncStarted => _session.IsFrameSyncStarted;

    public void Open(World world)
    {
        // A second Open without a Close would subscribe each handler twice, so every frame would
        // reach the world twice.
        if (_world is not null)
        {
            throw new InvalidOperationException("The session link already serves a world; a new world needs a new link.");
        }
        // Set before the handlers are bound, so the first event already finds its world.
        _world = world;
        _session.Init();
        _session.OnStartMatchEvent += OnStartMatch;
        _session.OnMatchEvent += OnMatch;
        _session.OnCancelMatchEvent += OnCancelMatch;
        _session.OnFrameUpdateEvent += OnFrame;
        _session.OnStartFrameSyncEvent += OnStartFrameSync;
        _session.OnStopFrameSyncEvent += OnStopFrameSync;
        _session.OnRecvFromClientEvent += OnMessage;
    }

    public void Close()
    {
        _session.OnStartMatchEvent -= OnStartMatch;
        _session.OnMatchEvent -= OnMatch;
        _session.OnCancelMatchEvent -= OnCancelMatch;
        _session.OnFrameUpdateEvent -= OnFrame;
        _session.OnStartFrameSyncEvent -= OnStartFrameSync;
        _session.OnStopFrameSyncEvent -= OnStopFrameSync;
        _session.OnRecvFromClientEvent -= OnMessage;
        // An event already being raised can still call a handler just removed; the null world
        // makes that call do nothing.
        _world = null;
    }

    public void SendFrame(string text) => _session.SendFrame(text);

    public void SendToMembers(string text, IReadOnlyList<string> recipientIds) =>
        _session.SendToClientMsg(text, ReceiveType.All, recipientIds);

    public void SendStartFrameSync() => _session.SendStartFrameSync();

    // The world does nothing with these answers.
    private static void OnStartMatch(BattleAnswer answer)
    {
    }

    private static void OnCancelMatch(BattleAnswer answer)
    {
    }

    private void OnMatch(MatchNotice notice)
    {
        // A notice without a room gives an empty player list, and its code still reaches the
        // world.
        var players = notice.Room?.Players.Select(p => new MatchPlayer(p.Id, p.TeamId, p.IsRobot)).ToArray() ?? [];
        _world?.OnMatchEvent(notice.Code, players);
    }

    private void OnFrame(FrameBroadcast frame)
    {
        // Items keep their order and index; a frame with none still reaches the world, with an
        // empty array.
        var items = new BroadcastItem[frame.Items.Count];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new BroadcastItem(frame.Items[i].PlayerId, frame.Items[i].Text);
        }
        _world?.OnSysFrameUpdate(frame.Id, items, frame.ToString());
    }

    private void OnStartFrameSync() => _world?.OnStartFrameSyncEvent();

    private void OnStopFrameSync() => _world?.OnStopFrameSyncEvent();

    private void OnMessage(ClientMessage message) => _world?.OnRecvFromClientEvent(message.SenderId, message.Text);
}
