using Engine.Core;

namespace Engine.Tests.Core;

// Every test makes hosts; each temp data folder a host made itself must go when that host ends, or a
// test run leaves hundreds of them behind.
public sealed class HeadlessHostTests
{
    [Fact]
    public void A_host_s_own_temp_folder_goes_when_it_is_disposed_or_replaced_but_not_on_a_restart_in_it()
    {
        var first = new HeadlessHost();
        File.WriteAllText(Path.Combine(first.DataDirectory, "PlayerData"), "{}");

        var restart = new HeadlessHost(dataDirectory: first.DataDirectory);
        Assert.True(File.Exists(Path.Combine(first.DataDirectory, "PlayerData")), "a restart on the same folder lost it");
        Assert.Equal(first.DataDirectory, restart.DataDirectory);

        var next = new HeadlessHost();
        Assert.False(Directory.Exists(first.DataDirectory));

        next.Dispose();
        Assert.False(Directory.Exists(next.DataDirectory));
    }

    [Fact]
    public void A_folder_given_to_a_host_is_never_deleted()
    {
        var given = Directory.CreateTempSubdirectory("given-").FullName;
        try
        {
            new HeadlessHost(dataDirectory: given).Dispose();
            _ = new HeadlessHost();

            Assert.True(Directory.Exists(given));
        }
        finally
        {
            Directory.Delete(given, recursive: true);
        }
    }
}
