using Engine.Core;
using FixedMath;
using Newtonsoft.Json;

namespace Game.Battle.Views.Harness;

/// <summary>
/// A frame recorder for physics experiments: counts frames into per-frame records with room for each
/// player's force, pose and velocities. Only its start flag is set by the battle session; nothing in the
/// match counts frames.
/// </summary>
public static class DPhysicsTest
{
    private const int LastRecordedFrame = 4499;
    private const int MaxFiles = 20;
    private const float StartDelay = 5;

    public static List<TestInfo> infos = new();
    public static int frameCount;
    public static int fileCount;
    public static bool isRecord;
    public static bool start;
    public static bool canStart;
    public static float ct = StartDelay;

    public sealed class TestInfo
    {
        public int frame;
        public Dictionary<string, PlayerState> stateDict = new();
    }

    public sealed class PlayerState
    {
        public FixedVector2 force;
        public FixedVector3 pos;
        public FixedQuaternion rot;
        public FixedVector3 lv;
        public FixedVector3 av;
    }

    public static void Init()
    {
        infos.Clear();
        frameCount = 0;
        ct = StartDelay;
        start = false;
        isRecord = true;
    }

    /// <summary>While recording, one more frame record; past frame 4499 recording stops.</summary>
    public static void Increment()
    {
        if (!isRecord)
        {
            return;
        }
        frameCount++;
        infos.Add(new TestInfo { frame = frameCount });
        if (frameCount > LastRecordedFrame)
        {
            StopStep();
        }
    }

    /// <summary>Ends the recording; its JSON text is made and not kept. After the 20th the application quits.</summary>
    public static void StopStep()
    {
        isRecord = false;
        _ = JsonConvert.SerializeObject(infos);
        fileCount++;
        if (fileCount > MaxFiles)
        {
            Application.Quit();
        }
    }

    /// <summary>Time since 1970-01-01 UTC, in whole seconds or in milliseconds, rounded.</summary>
    public static long GetTimeStamp(bool inSeconds)
    {
        var since = DateTime.UtcNow - DateTime.UnixEpoch;
        return (long)Math.Round(inSeconds ? since.TotalSeconds : since.TotalMilliseconds);
    }

    /// <summary>Once allowed, counts the start delay down by the frame time and then sets <see cref="start"/>.</summary>
    public static void UpdateFrame()
    {
        if (!canStart || start)
        {
            return;
        }
        ct -= Time.Delta;
        if (ct <= 0)
        {
            start = true;
            canStart = false;
        }
    }
}
