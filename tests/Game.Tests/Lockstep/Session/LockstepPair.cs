using BattleRun;
using BattleService;
using FixedMath;
using Game.Core;
using Game.Lockstep;
using Game.Lockstep.Session;
using Tests.Shared.Battle;

namespace Game.Tests.Lockstep.Session;

/// <summary>
/// Two lockstep worlds in one process, each with its own client of an in-process battle service (through
/// a lossy relay when one is given) and its own data folder, matched into one room of two humans and two
/// computer players, their sticks scripted by tick.
/// </summary>
public sealed class LockstepPair : IDisposable
{
    public const string PairCode = "pair";

    public readonly BattleServer Server;
    public readonly UdpRelay? Relay;
    public readonly Client[] Clients;

    public LockstepPair(double lossRate = 0, int latencyMs = 0, int frameMs = 2)
    {
        Server = new BattleServer(new ServerSettings
        {
            gameId = BattleProbe.GameId,
            secretKey = BattleProbe.Secret,
            port = 0,
            frameMs = frameMs,
            matchCodes = [new MatchCodeSettings { code = PairCode, seats = 4, humans = 2, fillWaitMs = 0 }],
        }, log: _ => { });
        Server.Start();
        if (latencyMs > 0 || lossRate > 0)
        {
            Relay = new UdpRelay(Server.EndPoint, lossRate, latencyMs);
        }
        var settings = new BattleSettings
        {
            gameId = BattleProbe.GameId,
            secretKey = BattleProbe.Secret,
            serverAddress = Relay?.Address ?? Server.EndPoint.ToString(),
            matchCodeV22 = PairCode,
        };
        Clients = [new Client(settings, "device-one", 0), new Client(settings, "device-two", 1)];
    }

    public sealed class Client : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("lockstep-pair-").FullName;
        public readonly FolderWorldHost Host;
        public readonly BattleSession Session;
        public readonly World World;
        private readonly int _script;

        public Client(BattleSettings settings, string identity, int script)
        {
            _script = script;
            Host = new FolderWorldHost(Folder) { UnixSeconds = 1_767_100_000 + script };
            Host.Seeds.Enqueue(4242 + script);
            Session = new BattleSession(settings, identity, _ => { });
            World = new World(false, false, Host, new WorldSessionLink(Session));
            World.DoAwake();
            World.DoStart();
            Session.Btn_MatchPlayer();
        }

        /// <summary>One rendered frame: the queued callbacks, 50 ms of game time, the scripted stick, one tick attempt.</summary>
        public void Frame()
        {
            Session.RunActions();
            Host.Advance(50);
            var tick = World.clientTick;
            if ((tick / 25 + _script) % 3 == 0)
            {
                World.OnMoveEnd();
            }
            else
            {
                World.OnMove(Direction(tick / 40 + _script * 3));
            }
            World.DoUpdate(RecordReplay.OneTickFrame);
        }

        public int[] Hashes(int ticks) => Enumerable.Range(0, ticks).Select(t => World.TryGetHash(t, out var h) ? h : 0).ToArray();

        public void Dispose()
        {
            Session.Dispose();
            Directory.Delete(Folder, recursive: true);
        }

        private static FixedVector2 Direction(int step) => (step % 4) switch
        {
            0 => new FixedVector2(1, 0),
            1 => new FixedVector2(0, 1),
            2 => new FixedVector2(-1, 0),
            _ => new FixedVector2(0, -1),
        };
    }

    /// <summary>Frames on both clients until both have simulated that many ticks, within a bounded wait.</summary>
    public void PlayUntil(int ticks, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (Clients.Any(c => c.World.clientTick < ticks))
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"ticks {string.Join(", ", Clients.Select(c => c.World.clientTick))} of {ticks}");
            }
            foreach (var client in Clients.Where(c => c.World.clientTick < ticks))
            {
                client.Frame();
            }
            Thread.Sleep(0);
        }
    }

    /// <summary>Ends both worlds (their records and dumps written) and returns each record's name.</summary>
    public string[] End() => Clients.Select(c =>
    {
        c.World.DoDestory();
        return c.Host.Written.Single(p => p.StartsWith("Record/"))["Record/".Length..];
    }).ToArray();

    public void Dispose()
    {
        foreach (var client in Clients)
        {
            client.Dispose();
        }
        Relay?.Dispose();
        Server.Dispose();
    }
}
