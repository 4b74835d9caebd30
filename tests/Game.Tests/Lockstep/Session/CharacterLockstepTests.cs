using BattleRun;
using Engine.Core;
using Game.Battle.Heroes;

namespace Game.Tests.Lockstep.Session;

// What the characters do between ticks reaches the match only through sent inputs, so a clip event on one
// client alone changes the same tick on both and stays in both records.
public sealed class CharacterLockstepTests : IDisposable
{
    private const int Ticks = 600;

    private readonly HeadlessHost _engine = new();
    private readonly LogLevel _level = Log.MinimumLevel;

    public CharacterLockstepTests() => Log.MinimumLevel = LogLevel.Warning;

    public void Dispose()
    {
        Log.MinimumLevel = _level;
        _engine.Loop.RequestQuit();
    }

    [Fact]
    public void An_attack_lunge_on_one_client_between_ticks_keeps_both_clients_hashes_equal_and_both_records_replay_to_them()
    {
        using var pair = new LockstepPair();
        pair.PlayUntil(Ticks / 3, TimeSpan.FromSeconds(60));
        foreach (var hero in pair.Clients[0].World.GetSystem<HeroSystem>()!.heroList)
        {
            hero.charaComponent!.CheckAttack();
        }
        pair.PlayUntil(Ticks, TimeSpan.FromSeconds(60));

        var hashes = pair.Clients[0].Hashes(Ticks);
        Assert.Equal(hashes, pair.Clients[1].Hashes(Ticks));
        var names = pair.End();
        for (var i = 0; i < 2; i++)
        {
            var replayed = RecordReplay.Run(RecordReplay.Start(new FolderWorldHost(pair.Clients[i].Folder), names[i]));
            Assert.Equal(hashes, replayed.Take(Ticks));
        }
    }
}
