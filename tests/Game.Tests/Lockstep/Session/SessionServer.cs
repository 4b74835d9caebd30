using BattleService;
using Engine.Core;
using Game.Core;
using Tests.Shared.Battle;

namespace Game.Tests.Lockstep.Session;

/// <summary>An in-process battle service on 127.0.0.1 whose frames come only when the test moves its clock,
/// and the build settings that reach it under the probes' game id and secret.</summary>
public sealed class SessionServer : IDisposable
{
    public const string Duo = "duo";
    public const string Quad = "quad";

    public readonly ManualClock Clock = new();
    public readonly BattleServer Server;

    public SessionServer(int duoHumans = 2)
    {
        Server = new BattleServer(new ServerSettings
        {
            gameId = BattleProbe.GameId,
            secretKey = BattleProbe.Secret,
            address = "127.0.0.1",
            port = 0,
            matchCodes =
            [
                new MatchCodeSettings { code = Duo, seats = 2, humans = duoHumans, fillWaitMs = 60000 },
                new MatchCodeSettings { code = Quad, seats = 4, humans = 1, fillWaitMs = 60000 },
            ],
        }, Clock, _ => { });
        Server.Start();
    }

    public string Address => Server.EndPoint.ToString();

    public BattleSettings Settings => new()
    {
        gameId = BattleProbe.GameId,
        secretKey = BattleProbe.Secret,
        serverAddress = Address,
        matchCodeV11 = Duo,
        matchCodeV22 = Quad,
    };

    /// <summary>Moves the service's clock by one frame period.</summary>
    public void NextFrame() => Clock.Advance(0.05);

    public void Dispose() => Server.Dispose();
}
