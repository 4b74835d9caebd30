/*
 * Plays two clients of a LockstepPair to tick 3000 and compares state hashes: client against
 * client, live play against a replay of the written record, and, in the first test, against a
 * replay in a child dotnet process. The order of calls matters: End ends the worlds, which writes
 * their records, and returns the record names, so the replays can only follow it. The constructor
 * lowers the shared log level for the run and Dispose restores it.
 */
using System.Diagnostics;
using System.Globalization;
using BattleRun;
using Engine.Core;
using Game.Battle.Heroes;
using Game.Tests.Battle;

namespace Game.Tests.Lockstep.Session;

// Two clients matched through the in-process battle service play in lockstep: every tick's state hash
// agrees between them, and each one's record replays to the same hashes without the service, also in a
// second process under another culture and build.
public sealed class LockstepMatchTests : IDisposable
{
    private const int Ticks = 3000;

    // The replay of the scripted record's last tick. A change of the simulation changes it on purpose:
    // pin the new value only after checking the change is meant.
    private const int PinnedReplayHash = 150075632;

    private readonly HeadlessHost _engine = new();
    private readonly LogLevel _level = Log.MinimumLevel;

    public LockstepMatchTests() => Log.MinimumLevel = LogLevel.Warning;

    public void Dispose()
    {
        Log.MinimumLevel = _level;
        _engine.Loop.RequestQuit();
    }

    [Fact]
    public void Two_clients_agree_on_every_hash_and_their_records_replay_alike_here_and_in_a_release_process_under_another_minus()
    {
        using var pair = new LockstepPair();
        pair.PlayUntil(Ticks, TimeSpan.FromSeconds(90));
        var (one, two) = (pair.Clients[0], pair.Clients[1]);
        var hashes = one.Hashes(Ticks);
        Assert.Equal(hashes, two.Hashes(Ticks));
        // Hashes gives 0 for a tick without a stored hash, so two clients that stored nothing
        // would also agree. More than 1500 distinct values in 3000 ticks rules that out, along
        // with a simulation that stands still.
        Assert.True(hashes.Distinct().Count() > Ticks / 2, "the sticks hardly move the heroes");
        var heroes = one.World.GetSystem<HeroSystem>()!;
        Assert.Equal(2, heroes.heroList.Count(h => !h.IsRobot));
        // Each world takes a different player as its own, so the equal hashes come from two points
        // of view.
        Assert.NotEqual(heroes.localPlayerIndex, two.World.GetSystem<HeroSystem>()!.localPlayerIndex);
        var names = pair.End();
        Assert.Contains(one.Host.Written, p => p.StartsWith("Dump/"));

        // The scripted record goes into the first client's folder, so the child process below can
        // find it by the same folder and name.
        var scriptedHost = new FolderWorldHost(one.Folder);
        ScriptedRecord.Write(scriptedHost, "scripted", Ticks);
        var scripted = RecordReplay.Run(RecordReplay.Start(scriptedHost, "scripted"));
        Assert.Equal(PinnedReplayHash, scripted[^1]);
        for (var i = 0; i < 2; i++)
        {
            var client = pair.Clients[i];
            var replayed = RecordReplay.Run(RecordReplay.Start(new FolderWorldHost(client.Folder), names[i]));
            // Take cuts the replay to the ticks compared live, as a record may run past them.
            Assert.Equal(hashes, replayed.Take(Ticks));
        }

        using var release = new BattleRunRelease();
        Assert.Equal(hashes, ReplayInProcess(release.Folder, pair.Clients[1].Folder, names[1]).Take(Ticks));
        Assert.Equal(scripted, ReplayInProcess(release.Folder, one.Folder, "scripted"));
    }

    [Fact]
    public void Through_a_lossy_slow_relay_the_clients_still_agree_on_every_hash()
    {
        using var pair = new LockstepPair(lossRate: 0.05, latencyMs: 100, frameMs: 20);
        pair.PlayUntil(Ticks, TimeSpan.FromSeconds(240));
        var hashes = pair.Clients[0].Hashes(Ticks);
        Assert.Equal(hashes, pair.Clients[1].Hashes(Ticks));
        var names = pair.End();
        var replayed = RecordReplay.Run(RecordReplay.Start(new FolderWorldHost(pair.Clients[1].Folder), names[1]));
        Assert.Equal(hashes, replayed.Take(Ticks));
    }

    private static int[] ReplayInProcess(string folder, string data, string name)
    {
        var process = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(folder, "BattleRun.dll"), "--minus-culture", "--replay", data, name])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        })!;
        // Both pipes are read before the wait: a child that fills an unread pipe would block on
        // its write and not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the replay process did not end");
        Assert.True(process.ExitCode == 0, errors.Result);
        // One hash stands on each line. The invariant parse takes only the plain minus sign, so a
        // child that wrote negative hashes in its own culture would fail here.
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToArray();
    }
}
