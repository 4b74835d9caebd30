using Engine.Core;

namespace Game.Desktop.Tests.Runs;

// A headless run whose start-up stops (here on a damaged shipped bundle) ends at once with exit 1
// instead of idling on the loading screen; the quit-after bound is frames of simulated time.
public sealed class FailedStartTests : IDisposable
{
    private static readonly string GameShipped = Path.Combine(AppContext.BaseDirectory, DataPaths.ShippedFolderName);
    private readonly string _work = Directory.CreateTempSubdirectory("failed-start-").FullName;

    public void Dispose()
    {
        DataPaths.Shipped = GameShipped;
        Directory.Delete(_work, recursive: true);
    }

    [Fact]
    public void A_headless_start_that_stops_exits_1_well_before_its_time_bound()
    {
        var shipped = Path.Combine(_work, "Shipped");
        Directory.CreateDirectory(shipped);
        foreach (var file in Directory.GetFiles(GameShipped))
            File.Copy(file, Path.Combine(shipped, Path.GetFileName(file)));
        var damaged = Path.Combine(shipped, "sound");
        var bytes = File.ReadAllBytes(damaged);
        bytes[bytes.Length / 2] ^= 0xff;
        File.WriteAllBytes(damaged, bytes);
        DataPaths.Shipped = shipped;

        var code = App.AppRunner.Run(["--headless", "--data-dir", Path.Combine(_work, "data"), "--quit-after", "60"]);

        Assert.Equal(1, code);
        Assert.True(Time.SinceStart < 10, $"the run went on for {Time.SinceStart} s after start-up stopped");
    }
}
