/*
 * Gives the patcher different version lists and local version files, and checks by request counts
 * and patcher totals which files it picks. The constructor unpacks the shipped bundles, and a test
 * then fills the server's files and calls CheckAndDownload. That call answers true when files were
 * listed for download, false when none were, and null when the check failed.
 */
using Engine.Core;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

/// <summary>Which files of the server's version list are fetched.</summary>
public sealed class HotPatchListTests : IDisposable
{
    private readonly HotPatchServer _server = new();
    private readonly HotPatchFixture _game;

    public HotPatchListTests()
    {
        _game = new HotPatchFixture(_server.BaseUrl);
        _game.Unpack();
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// An entry with the real digest and size, so that only name, platform and address decide the
    /// outcome. The method hides System.IO.File inside this class, which therefore has to be
    /// written in full.
    /// </summary>
    private (string, string, string, string, float) File(string name, string platform, string urlPath = "/patch/common") =>
        (name, _server.BaseUrl + urlPath, platform, _game.PatchDigest.MD5, _game.PatchDigest.Size);

    /// <summary>
    /// In order: an entry for another version only, the right version without patch sets, a newest
    /// set without files, and no versions at all.
    /// </summary>
    [Theory]
    [InlineData("""<ServerInfo><GameVersion Version="1.0.0"><Patches Version="1"><Files Name="common" /></Patches></GameVersion></ServerInfo>""")]
    [InlineData("""<ServerInfo><GameVersion Version="1.2.3" /></ServerInfo>""")]
    [InlineData("""<ServerInfo><GameVersion Version="1.2.3"><Patches Version="3" Des="empty" /></GameVersion></ServerInfo>""")]
    [InlineData("""<ServerInfo />""")]
    public void AMissingVersionEntryOrAnEmptyPatchListMeansNothingToUpdate(string list)
    {
        _server.Files["/ServerInfo.xml"] = System.Text.Encoding.UTF8.GetBytes(list);
        var errors = 0;
        _game.Patcher.ServerInfoError += () => errors++;

        Assert.False(_game.CheckAndDownload());
        // No error may be raised: a readable list with nothing in it is a valid answer, unlike a
        // failed request.
        Assert.Equal((0, 0f, 0), (_game.Patcher.LoadFileCount, _game.Patcher.LoadSumSize, errors));
        Assert.Equal("", _game.Patcher.ComputeABPath("common"));
    }

    /// <summary>
    /// A file's platforms are separated by ";". The running "Desktop" is matched under the name
    /// from the update settings, "StandaloneDesktop".
    /// </summary>
    [Theory]
    [InlineData("Desktop", "StandaloneDesktop", true)]
    [InlineData("Desktop", "Android;IOS", false)]
    [InlineData("Android", "Android", true)]
    [InlineData("Android", "IOS;StandaloneDesktop", false)]
    [InlineData("IOS", "IOS", true)]
    public void OnlyTheFilesMeantForTheRunningPlatformAreFetched(string platform, string filePlatform, bool fetched)
    {
        Application.Platform = platform;
        _server.Files["/patch/common"] = _game.PatchBytes;
        _server.Files["/ServerInfo.xml"] = HotPatchFixture.ServerList(File("common", filePlatform));

        Assert.Equal(fetched, _game.CheckAndDownload());
        Assert.Equal(fetched ? 1 : 0, _server.Hits("/patch/common"));
    }

    [Fact]
    public void OfTwoFilesWithOneNameTheFirstIsFetched()
    {
        _server.Files["/patch/common"] = _game.PatchBytes;
        _server.Files["/other/common"] = _game.PatchBytes;
        _server.Files["/ServerInfo.xml"] = HotPatchFixture.ServerList(
            File("common", "StandaloneDesktop"), File("common", "StandaloneDesktop", "/other/common"));

        Assert.True(_game.CheckAndDownload());
        // The second entry is dropped altogether: it adds nothing to the file count and its
        // address is not requested.
        Assert.Equal((1, 1, 0), (_game.Patcher.LoadFileCount, _server.Hits("/patch/common"), _server.Hits("/other/common")));
    }

    /// <summary>
    /// The file holds either "key|value" pairs separated by ";" or just a version, which leaves the
    /// pack name empty. Null stands for a missing file. The line break added below must not end up
    /// in either value.
    /// </summary>
    [Theory]
    [InlineData("Version|1.2.3;PackageName|Fixture", "1.2.3", "Fixture")]
    [InlineData("1.2.3", "1.2.3", "")]
    [InlineData(null, "", "")]
    public void TheVersionFileGivesTheVersionAndPackName(string? text, string version, string packName)
    {
        var path = Path.Combine(_game.BuiltIn, "Version.txt");
        if (text is null)
            System.IO.File.Delete(path);
        else
            System.IO.File.WriteAllText(path, text + "\r\n");
        // The patcher is a singleton, so a new run is needed for the changed file to count.
        _game.Restart();
        _server.Files["/ServerInfo.xml"] = "<ServerInfo />"u8.ToArray();
        using var log = new LogRecorder();

        _game.CheckAndDownload();

        Assert.Equal((version, packName), (_game.Patcher.CurVersion, _game.Patcher.m_CurPackName));
        Assert.Equal(text is null, log.Errors.Contains("未读到本地版本"));
    }
}
