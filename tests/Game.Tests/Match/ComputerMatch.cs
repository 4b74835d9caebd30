using Engine.Core;
using Game.Match;
using Game.Match.Character;

namespace Game.Tests.Match;

/// <summary>A match from "Launcher" in which seat 0 is a computer player too: once the match scene has set
/// itself up, the four seats are made again as the set-up makes them, seat 0 with the team-mate's level and
/// the default outfit, with the shared random source seeded just before.</summary>
internal sealed class ComputerMatch : IDisposable
{
    public ComputerMatch(int seed, string? beforeHud = null)
    {
        Match = new MatchStage(beforeHud, computersPlay: true);
        var manager = GameManager.Instance;
        manager.ClearHeroInfo(false);
        foreach (var player in manager.playerList)
            player.Transform.Parent!.GameObject.Destroy();
        manager.playerList.Clear();
        manager.playerBaseList.Clear();
        manager.redTeam.Clear();
        manager.blueTeam.Clear();
        manager.playerCtrl = null;
        Match.Host.Step();
        // Seeded here: start-up's own draws vary with its loading.
        SharedRandom.Seed(seed);
        manager.InitPlayer(0, true, true);
        for (var id = 1; id <= 3; id++)
            manager.InitPlayer(id, true, false);
    }

    public MatchStage Match { get; }
    public static GameManager Manager => GameManager.Instance;
    public static IReadOnlyList<PlayerBase> Players => Manager.playerList;

    public void Dispose() => Match.Dispose();
}
