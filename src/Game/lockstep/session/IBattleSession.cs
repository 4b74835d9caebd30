using Engine.Net.Battle;

namespace Game.Lockstep.Session;

/// <summary>What the lockstep world uses of the battle service. Every event is raised on the main thread,
/// in the order the service's answers and broadcasts arrived.</summary>
public interface IBattleSession
{
    /// <summary>Starts the client; the outcome is logged, and broadcasts flow only after a success.</summary>
    void Init();

    event Action<BattleAnswer>? OnStartMatchEvent;
    event Action<MatchNotice>? OnMatchEvent;
    event Action<BattleAnswer>? OnCancelMatchEvent;
    event Action<FrameBroadcast>? OnFrameUpdateEvent;
    event Action? OnStartFrameSyncEvent;
    event Action? OnStopFrameSyncEvent;
    event Action<ClientMessage>? OnRecvFromClientEvent;

    /// <summary>The frame text of one tick; it comes back as an item of a later frame.</summary>
    void SendFrame(string text);

    /// <summary>A text to room members; an absent recipient list goes as an empty one.</summary>
    void SendToClientMsg(string text, ReceiveType receiveType, IReadOnlyList<string>? recipientIds);

    void SendStartFrameSync();

    /// <summary>This client's id in rooms and rosters; empty before the login.</summary>
    string LocalPlayerId { get; }

    /// <summary>The current room's owner; empty without a room.</summary>
    string RoomOwnerId { get; }

    bool IsFrameSyncStarted { get; }
}
