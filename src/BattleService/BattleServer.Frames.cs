/*
 * Collects what a room's players send and returns it to the whole room as numbered frames on a
 * fixed clock. StartFrameSync sets the time of the first frame, SendFrame adds items to
 * PendingItems, and EmitDueFrames packs them into a frame for each period that has passed. Frames
 * are kept in room.Frames, from which HandleLogin replays the missed ones.
 */
using Engine.Net.Battle;

namespace BattleService;

public sealed partial class BattleServer
{
    // Frames are logged once a second of frames, not each one.
    private const int FramesPerLogLine = 20;

    private Handled StartFrameSync(ServerPlayer player)
    {
        var room = RoomOf(player);
        if (room.IsSyncStarted)
            throw Refused(BattleCodes.FrameSyncAlreadyStarted, "frame synchronisation already started");
        room.IsSyncStarted = true;
        // The first frame is due one full period after the start, not at once.
        room.NextFrameAt = NowMs + _settings.frameMs;
        Log($"Room {room.Id} frame synchronisation started by {player.Id} at frame {room.LastFrameId + 1}");
        return new Handled(BattleAnswer.Ok(), () => Broadcast(room, BattleMessageKind.FrameSyncStarted, null));
    }

    private Handled StopFrameSync(ServerPlayer player)
    {
        var room = RoomOf(player);
        if (!room.IsSyncStarted)
            throw Refused(BattleCodes.FrameSyncNotStarted, "frame synchronisation is not started");
        room.IsSyncStarted = false;
        // Items not yet framed are dropped, so they cannot appear in the first frame after a
        // restart.
        room.PendingItems.Clear();
        Log($"Room {room.Id} frame synchronisation stopped by {player.Id} after frame {room.LastFrameId}");
        return new Handled(BattleAnswer.Ok(), () => Broadcast(room, BattleMessageKind.FrameSyncStopped, null));
    }

    private Handled SendFrame(ServerPlayer player, string text)
    {
        var room = RoomOf(player);
        if (!room.IsSyncStarted)
            throw Refused(BattleCodes.FrameSyncNotStarted, "frame synchronisation is not started");
        room.PendingItems.Add(new FrameItem(player.Id, text));
        return new Handled(BattleAnswer.Ok());
    }

    // On a fixed schedule from the start: a late logic thread catches up with one frame per period missed.
    private void EmitDueFrames(double now)
    {
        foreach (var room in _rooms.Values)
            while (room.IsSyncStarted && now >= room.NextFrameAt)
            {
                // Steps from the due time, not from now: with frameMs 50, a frame due at 1000 and
                // now 1120, frames go out for 1000, 1050 and 1100. The first takes the pending
                // items and the other two are empty.
                room.NextFrameAt += _settings.frameMs;
                var frame = new FrameBroadcast(room.LastFrameId + 1, room.PendingItems.ToArray());
                room.PendingItems.Clear();
                room.Frames.Add(frame);
                Broadcast(room, BattleMessageKind.Frame, frame.Write);
                if (frame.Id % FramesPerLogLine == 0)
                    Log($"Room {room.Id} frame {frame.Id}");
            }
    }
}
