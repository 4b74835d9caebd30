using BattleRun;
using Engine.Core;
using FixedMath;
using Game.Lockstep;
using Game.Lockstep.Frames;
using Game.Tests.Core;

namespace Game.Tests.Lockstep;

/// <summary>A headless engine, a data folder of its own, a world host over it and a scripted battle service.</summary>
public sealed class WorldStage : IDisposable
{
    public static readonly FixedPoint OneTick = RecordReplay.OneTickFrame;

    public readonly HeadlessHost Engine = new();
    public readonly LogRecorder Log = new();
    public readonly string Folder = Directory.CreateTempSubdirectory("lockstep-world-").FullName;
    public readonly FolderWorldHost Host;
    public readonly ScriptedLink Link = new();

    public WorldStage()
    {
        Game.Resources.GameAssetResolver.Install();
        Host = new FolderWorldHost(Folder);
    }

    public void Dispose()
    {
        Engine.Loop.RequestQuit();
        Log.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    public World Live(bool offline = false)
    {
        var world = new World(false, offline, Host, Link);
        world.DoAwake();
        world.DoStart();
        return world;
    }

    /// <summary>Four players, "a" (this client, the owner) and "c" human, "b" and "d" computer players.</summary>
    public static MatchPlayer[] Room() =>
        [new("d", "2", true), new("c", "2", false), new("b", "1", true), new("a", "1", false)];

    /// <summary>A live world whose match has started: heroes made, ready messages of both humans in, tick 0 stored.</summary>
    public World Started(bool offline = false)
    {
        var world = Live(offline);
        world.OnMatchEvent(0, Room());
        world.CheckReadyFrameSync("a", new ReadySync_Msg { randomSeed = 77 });
        world.CheckReadyFrameSync("c", new ReadySync_Msg());
        world.OnStartFrameSyncEvent();
        return world;
    }

    /// <summary>The service frame of that id, each human sending the tick before it with no input.</summary>
    public static void Frame(World world, int id) =>
        world.OnSysFrameUpdate(id, [new BroadcastItem("a", $"{id - 1}^"), new BroadcastItem("c", $"{id - 1}^")], $"frame {id}");

    /// <summary>One rendered frame of exactly one tick length: one tick attempt.</summary>
    public static void Attempt(World world) => world.DoUpdate(OneTick);
}

/// <summary>The battle service as a test scripts it: what the world sent, and the room state it reads.</summary>
public sealed class ScriptedLink : IWorldLink
{
    public string LocalPlayerId { get; set; } = "a";
    public string RoomOwnerId { get; set; } = "a";
    public bool IsFrameSyncStarted { get; set; } = true;
    public readonly List<string> Frames = [];
    public readonly List<(string Text, IReadOnlyList<string> To)> Messages = [];
    public int StartRequests;
    public int Opened;
    public int Closed;

    public void Open(World world) => Opened++;

    public void Close() => Closed++;

    public void SendFrame(string text) => Frames.Add(text);

    public void SendToMembers(string text, IReadOnlyList<string> recipientIds) => Messages.Add((text, recipientIds));

    public void SendStartFrameSync() => StartRequests++;
}
