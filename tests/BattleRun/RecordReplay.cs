using FixedMath;
using Game.Lockstep;

namespace BattleRun;

/// <summary>Replays a match record to its end, one tick a frame, and gives the state hash of every tick.</summary>
public static class RecordReplay
{
    /// <summary>Exactly one tick length as a frame time: one tick attempt per frame at replay speed 1.</summary>
    public static readonly FixedPoint OneTickFrame = FixedPoint.FromRaw(214748368);

    public static World Start(FolderWorldHost host, string recordName, int replaySpeed = 1)
    {
        var world = new World(isReplayMode: true, isOfflineMode: false, host) { recordFileName = recordName, replaySpeed = replaySpeed };
        world.DoAwake();
        world.DoStart();
        return world;
    }

    /// <summary>Frames until a frame simulates nothing; the hashes of ticks 0 to the last simulated one, in order.</summary>
    public static List<int> Run(World world)
    {
        var hashes = new List<int>();
        while (true)
        {
            var before = world.clientTick;
            world.DoUpdate(OneTickFrame);
            if (world.clientTick == before)
            {
                return hashes;
            }
            world.TryGetHash(before, out var hash);
            hashes.Add(hash);
        }
    }
}
