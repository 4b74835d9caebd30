/*
 * Checks how the command reads its settings, and that the settings it ships with work in a real
 * BattleServer. Program.ReadSettings gets either a temporary file written by the test or no file
 * at all, in which case the shipped settings apply and the command line overrides single values.
 * The last test runs the service on a ManualClock, so the fill wait passes without real waiting.
 */
using Engine.Core;
using Engine.Net.Battle;
using Tests.Shared.Battle;

namespace BattleService.Tests;

public sealed class CommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case has its own folder,
    /// and Dispose removes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("battle-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string json)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Theory]
    [InlineData("{\"gameId\":\"g\"}", "secretKey is missing or malformed")]
    [InlineData("{\"gameId\":\"g\",\"secretKey\":\"00112233445566778899AABBCCDDEEFF01234567\"}", "secretKey is missing or malformed")]
    [InlineData("{\"gameId\":\"g\",\"secretKey\":\"0011\"}", "40 lower-case hexadecimal digits")]
    [InlineData("{\"secretKey\":\"00112233445566778899aabbccddeeff01234567\"}", "no gameId")]
    [InlineData("{\"gameId\":", "not valid JSON")]
    [InlineData("{\"gameId\":\"g\",\"secretKey\":\"00112233445566778899aabbccddeeff01234567\",\"matchCodes\":[{\"code\":\"x\",\"seats\":3}]}", "3 seats")]
    public void Bad_settings_stop_the_command_with_a_clear_message(string json, string expected)
    {
        var error = Assert.Throws<SettingsException>(() => Program.ReadSettings(["--settings", Write(json)]));
        Assert.Contains(expected, error.Message);
        // The error must not echo the key. The fragment is made of digits alone, so it would be
        // found in the upper-case and the lower-case key alike.
        Assert.DoesNotContain("00112233445566778899", error.Message);
    }

    [Fact]
    public void Command_line_overrides_port_and_frame_period_of_the_shipped_settings()
    {
        var settings = Program.ReadSettings(["--port", "0", "--frame-ms", "20"]);
        Assert.Equal(0, settings.port);
        Assert.Equal(20, settings.frameMs);
        Assert.Equal("127.0.0.1", settings.address);
        // An option without its value and a value that is no number must both end in a
        // SettingsException.
        Assert.Throws<SettingsException>(() => Program.ReadSettings(["--port"]));
        Assert.Throws<SettingsException>(() => Program.ReadSettings(["--frame-ms", "fast"]));
    }

    // The command's defaults on the service's own clock: a lone player waits the 2v2 code's fill time,
    // then gets a full room with three computer players.
    [Fact]
    public void The_shipped_2v2_code_fills_a_lone_players_room_with_computer_players_after_its_wait()
    {
        var settings = Program.ReadSettings(["--port", "0"]);
        // Single throws unless exactly one shipped code has four seats and needs one human.
        var code = settings.matchCodes.Single(c => c is { seats: 4, humans: 1 });
        // FakeConnection.LoggedIn signs with the probe's game and secret, so the service has to be
        // given the same pair.
        settings.gameId = BattleProbe.GameId;
        settings.secretKey = BattleProbe.Secret;
        var clock = new ManualClock();
        var server = new BattleServer(settings, clock, _ => { });
        var link = FakeConnection.LoggedIn(server, "device-alone");
        server.Receive(link, FakeConnection.Request(BattleMessageKind.MatchPlayers, 1,
            w => new MatchPlayersRequest(code.code, new PlayerInfo("p")).Write(w)));
        Assert.True(link.LastAnswer().IsOk);

        // Stops 100 ms before the wait ends, then adds those 100 ms. With a wait of 5000 ms that
        // would be 4.9 s and 0.1 s: at the first stop the last message is still the answer to the
        // request.
        clock.Advance((code.fillWaitMs - 100) / 1000.0);
        server.RunDue();
        Assert.Equal(BattleMessageKind.Answer, link.Last().Kind);
        clock.Advance(0.1);
        server.RunDue();
        var (kind, _, body) = link.Last();
        Assert.Equal(BattleMessageKind.MatchResult, kind);
        var room = MatchNotice.Read(body).Room!;
        Assert.Equal(4, room.PlayerCount);
        Assert.Equal([false, true, true, true], room.Players.Select(p => p.IsRobot));
    }
}
