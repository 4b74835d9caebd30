using System.Diagnostics;
using System.Globalization;
using BattleRun;
using FixedMath;

namespace Game.Tests.Battle;

// The scripted match (four heroes on scripted inputs, ball, ground, obstacles) must end in the same
// state on every machine, build and culture. A change of the simulation changes the pinned hash on
// purpose: pin the new value only after checking the change is meant.
public sealed class DeterminismTests : BattleStage
{
    private const int PinnedHash = 599451079;

    [Fact]
    public void Scripted_match_ends_in_the_pinned_hash_with_every_tick_hashed_alike_on_a_second_run_and_nobody_off_the_pitch()
    {
        var first = NewWorld();
        var hash = ScriptedMatch.Run(first);
        var firstHeroes = Heroes(first);
        var firstBall = Ball(first);
        var firstHashes = first.Hashes.OrderBy(p => p.Key).Select(p => p.Value).ToArray();

        var second = NewWorld();
        Assert.Equal(hash, ScriptedMatch.Run(second));

        Assert.Equal(PinnedHash, hash);
        Assert.Equal(ScriptedMatch.Ticks, firstHashes.Length);
        Assert.Equal(firstHashes, second.Hashes.OrderBy(p => p.Key).Select(p => p.Value));
        Assert.True(firstHashes.Distinct().Count() > ScriptedMatch.Ticks / 2, "the state hardly changes: the script does not move the heroes");
        // The floor spans x -8..8 and z -12..12 inside the walls; a body outside went through one.
        Assert.All(firstHeroes.Select(h => h.ColliderPos).Append(firstBall.ColliderPos), p =>
        {
            Assert.True(FixedPoint.Abs(p.x) < 8 && FixedPoint.Abs(p.z) < 12 && p.y > -1, $"a body left the pitch: {p}");
        });
        Assert.Empty(Errors);
    }

    [Fact]
    public async Task A_second_process_under_a_culture_with_another_minus_sign_ends_in_the_pinned_hash()
    {
        var output = await Run(AppContext.BaseDirectory, "--minus-culture");

        Assert.Equal(PinnedHash.ToString(CultureInfo.InvariantCulture), output);
    }

    [Fact]
    public async Task The_release_build_ends_in_the_pinned_hash()
    {
        using var release = new BattleRunRelease();

        Assert.Equal(PinnedHash.ToString(CultureInfo.InvariantCulture), await Run(release.Folder, "--minus-culture"));
    }

    private static async Task<string> Run(string folder, string argument)
    {
        var process = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(folder, "BattleRun.dll"), argument])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        Assert.True(process.ExitCode == 0, await errors);
        return (await output).Trim();
    }
}
