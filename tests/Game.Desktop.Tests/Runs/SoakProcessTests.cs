using System.Diagnostics;
using System.Net;
using System.Text.Json;
using BattleRun;
using Tests.Shared.Battle;

namespace Game.Desktop.Tests.Runs;

// Two game processes, each with its own data folder, the first this Debug build, the second a Release build
// under Swedish (whose minus sign is U+2212), run the soak test's first match against the battle service's
// command in one room, directly and through a relay that drops and delays datagrams: their dumps carry the
// same hash for every tick, and each record replays to it.
public sealed class SoakProcessTests(ReleaseApp release) : IClassFixture<ReleaseApp>, IDisposable
{
    private const int Frames = 200;

    private readonly string _root = Directory.CreateTempSubdirectory("soak-processes-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.05, 100)]
    public void Two_processes_dump_equal_hashes_for_their_first_match_and_both_records_replay_to_them(double loss, int latencyMs)
    {
        var service = StartService(out var address);
        using var relay = latencyMs > 0 || loss > 0 ? new UdpRelay(IPEndPoint.Parse(address), loss, latencyMs) : null;
        var folders = new[] { Path.Combine(_root, "one"), Path.Combine(_root, "two") };
        var runs = new[] { (Culture: "C.UTF-8", App: (string?)null), (Culture: "sv_SE.UTF-8", App: release.App) };
        var games = folders.Zip(runs, (folder, run) => new AppProcess(
            ["ATestECSScene", "--headless", "--data-dir", folder, "--battle-server", relay?.Address ?? address,
             "--repeat-match", "--repeat-runs", "1", "--repeat-frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            new Dictionary<string, string?> { ["LANG"] = run.Culture, ["LC_ALL"] = run.Culture }, run.App)).ToArray();
        try
        {
            foreach (var (game, folder) in games.Zip(folders))
            {
                Assert.True(game.WaitFor(() => Written(folder, "Dump") is not null), game.Output);
            }
        }
        finally
        {
            foreach (var game in games)
            {
                game.Dispose();
            }
            service.Kill(entireProcessTree: true);
            service.Dispose();
        }

        var dumps = folders.Select(f => DumpHashes(File.ReadAllText(Written(f, "Dump")!))).ToArray();
        // The run ends at the service's frame; a client that a lost datagram held up is then some frames behind.
        Assert.True(dumps.Min(d => d.Length) > Frames / 4, $"only {dumps[0].Length} and {dumps[1].Length} ticks dumped");
        var common = Math.Min(dumps[0].Length, dumps[1].Length);
        Assert.Equal(dumps[0].Take(common), dumps[1].Take(common));
        foreach (var (folder, hashes) in folders.Zip(dumps))
        {
            var record = Path.GetFileName(Written(folder, "Record")!);
            var replayed = RecordReplay.Run(RecordReplay.Start(new FolderWorldHost(folder), record));
            Assert.Equal(hashes, replayed.Take(hashes.Length));
        }
    }

    private static string? Written(string folder, string kind) =>
        Directory.Exists(Path.Combine(folder, kind)) ? Directory.GetFiles(Path.Combine(folder, kind)).FirstOrDefault(f => new FileInfo(f).Length > 0) : null;

    private static int[] DumpHashes(string dump) =>
        dump.Split('\n').Where(l => l.StartsWith("Hash ------: ", StringComparison.Ordinal))
            .Select(l => int.Parse(l["Hash ------: ".Length..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    // The service's command on a free port, rooms of two humans and two computer players filled at once.
    private Process StartService(out string address)
    {
        var settings = Path.Combine(_root, "battleservice.json");
        var built = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "battleservice.json")))!;
        File.WriteAllText(settings, JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["gameId"] = built["gameId"].GetString()!,
            ["secretKey"] = built["secretKey"].GetString()!,
            ["port"] = 0,
            ["frameMs"] = 20,
            ["matchCodes"] = new[] { new { code = "duo-2v2", seats = 4, humans = 2, fillWaitMs = 0 } },
        }));
        var service = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "BattleService.dll"), "--settings", settings])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var line = service.StandardOutput.ReadLine() ?? "";
        while (!line.StartsWith("Battle service at ", StringComparison.Ordinal))
        {
            line = service.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the battle service ended: " + service.StandardError.ReadToEnd());
        }
        address = line["Battle service at ".Length..].Split(';')[0];
        return service;
    }
}
