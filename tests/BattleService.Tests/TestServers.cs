/*
 * Starts a battle server inside the test process and builds its settings. A test describes its
 * match codes with Code, passes them through Settings, and hands the result to Start, which
 * returns a running server for the caller to dispose. Address then gives the text a probe connects
 * to.
 */
using BattleService;
using Engine.Core;
using Tests.Shared.Battle;

namespace BattleService.Tests;

/// <summary>In-process services on 127.0.0.1 with the probes' game id and secret.</summary>
internal static class TestServers
{
    /// <summary>
    /// Port 0 asks the system for a free port, so servers can run side by side; the chosen port is
    /// known only after the start, through Address.
    /// </summary>
    public static ServerSettings Settings(int frameMs = 50, params MatchCodeSettings[] codes) => new()
    {
        gameId = BattleProbe.GameId,
        secretKey = BattleProbe.Secret,
        address = "127.0.0.1",
        port = 0,
        frameMs = frameMs,
        reconnectGraceMs = 10000,
        disconnectTimeoutMs = 1000,
        matchCodes = [.. codes],
    };

    public static MatchCodeSettings Code(string code, int seats, int humans, int fillWaitMs = 60000) =>
        new() { code = code, seats = seats, humans = humans, fillWaitMs = fillWaitMs };

    public static BattleServer Start(ServerSettings settings, IClock? clock = null, List<string>? log = null)
    {
        // The list is filled under its own lock, so a test that reads it while the server runs
        // must take the same lock.
        var server = new BattleServer(settings, clock, line =>
        {
            if (log is not null)
                lock (log)
                    log.Add(line);
        });
        server.Start();
        return server;
    }

    public static string Address(this BattleServer server) => server.EndPoint.ToString();
}
