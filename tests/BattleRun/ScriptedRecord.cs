using Game.Lockstep;
using Game.Lockstep.Frames;
using Game.Lockstep.Keepers;

namespace BattleRun;

/// <summary>A match record of the scripted match made without the battle service: the tick-0 frame
/// empty, every later frame holding the four scripted inputs of the tick before it.</summary>
public static class ScriptedRecord
{
    public const int Seed = 2024;

    public static RecordInfo_Msg Make(int ticks)
    {
        var record = new RecordInfo_Msg { randomSeed = Seed, matchInfoMsg = ScriptedMatch.Roster() };
        record.serverFrames!.Add(new ServerFrame(0));
        for (var tick = 1; tick < ticks; tick++)
        {
            var frame = new ServerFrame(tick) { clientTick = tick - 1, allInputs = ScriptedMatch.Inputs(tick - 1) };
            record.serverFrames.Add(frame);
        }
        return record;
    }

    /// <summary>Writes the record under "Record/{name}" of the host's folder.</summary>
    public static void Write(FolderWorldHost host, string name, int ticks)
    {
        var folder = Path.Combine(host.Root, RecordHelper.Folder);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), Make(ticks).ToBytes());
    }
}
