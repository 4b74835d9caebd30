/*
 * Checks the MD5 helper: the digest of a file, the digest saved next to it, and the answers for a
 * missing file. Files are written into a fresh host's data folder.
 */
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

public sealed class HotPatchDigestTests
{
    private readonly Engine.Core.HeadlessHost _host = new();

    private string PathIn(string name) => Path.Combine(_host.DataDirectory, name);

    [Fact]
    public void FileDigestsAreLowerCaseHexAndAnUnreadableFileHasNone()
    {
        File.WriteAllText(PathIn("abc"), "abc");
        // The known MD5 of the three bytes "abc"; WriteAllText adds no byte order mark that would
        // change it.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Manager.Instance.BuildFileMd5(PathIn("abc")));

        using var log = new LogRecorder();
        Assert.Null(MD5Manager.Instance.BuildFileMd5(PathIn("missing")));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void ASavedDigestIsReadBackFromBesideTheFile()
    {
        File.WriteAllText(PathIn("abc"), "abc");
        // The second path has no effect on where the digest goes, as the check below shows.
        MD5Manager.Instance.SaveMd5(PathIn("abc"), PathIn("ignored"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Manager.Instance.GetMd5(PathIn("abc")));
        Assert.False(File.Exists(PathIn("ignored")));
        // Reading a missing saved digest gives an empty string, while computing one for a missing
        // file gives null.
        Assert.Equal("", MD5Manager.Instance.GetMd5(PathIn("missing")));
    }
}
