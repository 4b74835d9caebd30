using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Navigation;
using Game.Match;
using Game.Match.Character;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Bench;

/// <summary>One frame of a match of four computer players, headless: the characters, their trees, paths
/// and the physics, to be read against a 16.7 ms frame; with <see cref="Playing"/> off the same match with
/// the players standing and their trees off, which is what the trees and paths add to. Beside it, one path
/// planned across the pitch.</summary>
[InProcess]
[MemoryDiagnoser]
public class ComputerMatchBench
{
    private HeadlessHost _host = null!;
    private string _data = "";
    private Action<LogLevel, string> _sink = Log.Sink;
    private readonly NavPath _path = new();

    [Params(true, false)]
    public bool Playing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("match-bench-").FullName;
        File.WriteAllText(Path.Combine(_data, PlayerData.FileName), """{"matchCount":1}""");
        _host = new HeadlessHost(new FolderSceneSource(Path.Combine(AppContext.BaseDirectory, "Scenes")), dataDirectory: _data);
        _sink = Log.Sink;
        Log.Sink = (_, _) => { };
        OpenHudWhenLoaded();
        SceneManager.LoadScene("Launcher");
        if (!_host.StepUntil(() => SceneManager.ActiveScene.Name == "GameScene" && UIManager.Instance.TryGetPanel<UIGamePanel>(out _), maxFrames: 900))
            throw new InvalidOperationException("Start-up did not reach the match.");
        SeatComputersEverywhere();
        // Past the kick-off, into open play.
        _host.StepSeconds(10);
        if (!Playing)
            foreach (var player in GameManager.Instance.playerList)
                if (player is NPCController computer)
                {
                    foreach (var tree in computer.behaviorTrees)
                        tree.Enabled = false;
                    computer.CloseNav();
                    computer.Stop();
                }
    }

    // The HUD opens at the end of start-up's scene load, as the match-found screen's load opens it; a
    // clock that never runs out keeps play going for the whole run.
    private static void OpenHudWhenLoaded()
    {
        var loop = EngineLoop.Current;
        void Watch()
        {
            if (LoadSceneService.Instance.LoadSceneOverCallBack is not { } end)
                return;
            loop.RemoveStep(Watch);
            LoadSceneService.Instance.LoadSceneOverCallBack = () =>
            {
                end();
                LuaHotFixManager.Instance.CurLuaEnv!.Run("Lua_UIGamePanel.MatchTime = 1000000; Lua_UIGamePanel.FeverAt = 0");
                LuaHelper.Instance.OpenCloseUIGamePanel(true);
            };
        }
        loop.AddStep(FramePhase.Update, Watch);
    }

    // Seat 0 a computer player too, the four seats made again as the match's set-up makes them.
    private void SeatComputersEverywhere()
    {
        var manager = GameManager.Instance;
        manager.ClearHeroInfo(false);
        foreach (var player in manager.playerList)
            player.Transform.Parent!.GameObject.Destroy();
        manager.playerList.Clear();
        manager.playerBaseList.Clear();
        manager.redTeam.Clear();
        manager.blueTeam.Clear();
        manager.playerCtrl = null;
        _host.Step();
        SharedRandom.Seed(3);
        manager.InitPlayer(0, true, true);
        for (var id = 1; id <= 3; id++)
            manager.InitPlayer(id, true, false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Log.Sink = _sink;
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = 100)]
    public void MatchFrame() => _host.Step(100);

    [Benchmark]
    public int PathAcrossThePitch()
    {
        Navigation.Current.FindPath(new Vector3(-20f, 0f, -40f), new Vector3(20f, 0f, 40f), _path);
        return _path.Waypoints.Count;
    }
}
