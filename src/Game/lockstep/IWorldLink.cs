namespace Game.Lockstep;

/// <summary>
/// The world's way to the battle service: opening binds the service's events to the world's handlers
/// (raised on the main thread, in arrival order), closing removes them.
/// </summary>
public interface IWorldLink
{
    void Open(World world);

    void Close();

    string LocalPlayerId { get; }

    string RoomOwnerId { get; }

    bool IsFrameSyncStarted { get; }

    void SendFrame(string text);

    /// <summary>A text to every listed member, the sender included.</summary>
    void SendToMembers(string text, IReadOnlyList<string> recipientIds);

    void SendStartFrameSync();
}
