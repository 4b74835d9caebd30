/*
 * Takes the hot update through its stages: unpacking shipped bundles into "Origin", checking the
 * server's list, downloading into "DownLoad" and loading a bundle. LoadWords shows which copy won:
 * "shared words" comes from the shipped bundle, "patched words" from the patch. Restart keeps the
 * data folder but renews the singletons, so what still holds afterwards was read from disk. Offer
 * or direct writes to the server's files must come before the check that is to see them.
 */
using System.Text;
using Engine.Core;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

/// <summary>The hot update end to end: shipped bundles, a real update server on 127.0.0.1, the bundle loader.</summary>
public sealed class HotPatchTests : IDisposable
{
    /// <summary>
    /// Must equal the DesktopPlatform the fixture writes into the settings, or the patcher would
    /// skip the file as meant for another platform.
    /// </summary>
    private const string Desktop = "StandaloneDesktop";
    private readonly HotPatchServer _server = new();
    private readonly HotPatchFixture _game;

    public HotPatchTests() => _game = new HotPatchFixture(_server.BaseUrl);

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    private string PatchUrl => _server.BaseUrl + "/patch/common";

    /// <summary>
    /// Bytes and digest are set separately: wrong bytes under the real digest, or the real bytes
    /// under another digest, both give a patch that fails its check.
    /// </summary>
    private void Offer(byte[] patch, string? md5 = null)
    {
        _server.Files["/patch/common"] = patch;
        _server.Files["/ServerInfo.xml"] = HotPatchFixture.ServerList(
            ("common", PatchUrl, "Android;IOS;" + Desktop, md5 ?? _game.PatchDigest.MD5, _game.PatchDigest.Size));
    }

    [Fact]
    public void TheFirstStartUnpacksTheShippedBundlesAndTheSecondDoesNot()
    {
        var patcher = _game.Patcher;
        Assert.True(patcher.ComputeUnPackFile());
        var called = 0;
        patcher.StartUnackFile(() => called++);
        // The flag is up as soon as the call returns, before any frame has run. The copying itself
        // needs the frames stepped next.
        Assert.True(patcher.StartUnPack);
        Assert.True(_game.Host.StepUntil(() => called == 1, maxFrames: 20));

        Assert.False(patcher.StartUnPack);
        Assert.Equal(1f, patcher.GetUnpackProgress(), 4);
        foreach (var shipped in _game.ShippedFiles)
            Assert.Equal(File.ReadAllBytes(shipped), File.ReadAllBytes(Path.Combine(_game.Origin, Path.GetFileName(shipped))));
        Assert.False(patcher.ComputeUnPackFile());
        Assert.Equal("shared words", _game.LoadWords());

        _game.Restart();
        Assert.False(_game.Patcher.ComputeUnPackFile());

        // A damaged copy is listed again and replaced.
        File.WriteAllText(Path.Combine(_game.Origin, "prefabs"), "damaged");
        // The damaged file still exists under its name, so the answer cannot rest on existence
        // alone.
        Assert.True(_game.Patcher.ComputeUnPackFile());
        _game.Unpack();
        Assert.False(_game.Patcher.ComputeUnPackFile());
    }

    [Fact]
    public void AnOfferedPatchDownloadsVerifiesAndIsLoadedInsteadOfTheShippedBundle()
    {
        _game.Unpack();
        Offer(_game.PatchBytes);
        var patcher = _game.Patcher;
        var finished = 0;
        var loadOver = 0;
        patcher.LoadOver += () => loadOver++;

        Assert.True(_game.CheckAndDownload(() => finished++));

        Assert.Equal(HotPatchFixture.Version, patcher.CurVersion);
        Assert.Equal(1, patcher.LoadFileCount);
        Assert.Equal(_game.PatchDigest.Size, patcher.LoadSumSize);
        Assert.Equal((1, 1), (finished, loadOver));
        Assert.False(patcher.StartDownLoad);
        Assert.Equal(1f, patcher.GetProgress(), 4);
        Assert.Equal(_game.PatchBytes, File.ReadAllBytes(Path.Combine(_game.DownLoad, "common")));
        Assert.Equal("patched words", _game.LoadWords());
        // The prefab bundle is still the shipped one and still finds its dependency.
        Assert.NotNull(ResourceManager.Instance.LoadResource<Template>(HotPatchFixture.Coin));
        Assert.True(File.Exists(Path.Combine(_game.Host.DataDirectory, "LocalInfo.xml")));

        // The next run finds the file in place: nothing to download, and it is still read from "DownLoad".
        _game.Restart();
        // The patch lies in "DownLoad" already, but until this run's version check has confirmed
        // it the shipped bundle is used.
        Assert.Equal("shared words", _game.LoadWords());
        Assert.False(_game.CheckAndDownload());
        // Still the one request from the first run: the file on disk was accepted without a new
        // download.
        Assert.Equal(1, _server.Hits("/patch/common"));
        Assert.Equal(Path.Combine(_game.DownLoad, "common"), Path.GetFullPath(_game.Patcher.ComputeABPath("common")));
    }

    /// <summary>
    /// "damaged" serves wrong bytes, "missing" answers 404 while the list still offers the file,
    /// and "upper-case digest" serves the right bytes, which fail because digests are compared with
    /// regard to case.
    /// </summary>
    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    [InlineData("upper-case digest")]
    public void APatchThatNeverArrivesIntactIsFetchedFiveTimesReportedAndNeverUsed(string fault)
    {
        _game.Unpack();
        if (fault == "upper-case digest")
            Offer(_game.PatchBytes, _game.PatchDigest.MD5.ToUpperInvariant());
        else
            Offer(Encoding.UTF8.GetBytes("not the patch"));
        if (fault == "missing")
            _server.Files.TryRemove("/patch/common", out _);
        var reported = new List<string>();
        _game.Patcher.ItemError += reported.Add;
        var finished = false;
        using var log = new LogRecorder();

        // True means only that the list held files to fetch. The callback, which must not run
        // here, is what tells success.
        Assert.True(_game.CheckAndDownload(() => finished = true));

        Assert.Equal(["common;"], reported);
        // One first try and four repeats, which is the 4 in the logged message.
        Assert.Equal(5, _server.Hits("/patch/common"));
        Assert.False(finished);
        Assert.False(_game.Patcher.StartDownLoad);
        Assert.Contains(log.Errors, e => e == "资源重复下载4次MD5校验失败，请检查资源 common;");
        Assert.False(File.Exists(Path.Combine(_game.DownLoad, "common")));
        Assert.Equal("", _game.Patcher.ComputeABPath("common"));
        Assert.Equal("shared words", _game.LoadWords());
    }

    [Fact]
    public void AFileFetchedAgainAfterADamagedPassIsUsedOnceItVerifies()
    {
        _game.Unpack();
        Offer(Encoding.UTF8.GetBytes("not the patch"));
        var finished = false;
        // Calls the patcher directly because CheckAndDownload returns only when the download is
        // over, which would leave no chance to change the server's file midway.
        _game.Patcher.CheckVersion(_ => _game.Controller.StartRoutine(_game.Patcher.StartDownLoadAB(() => finished = true)));
        Assert.True(_game.StepUntil(() => _server.Hits("/patch/common") == 1));
        // Mended on the server while the first pass is under way: the retry pass gets the real file.
        _server.Files["/patch/common"] = _game.PatchBytes;

        Assert.True(_game.StepUntil(() => finished));
        // One request for the damaged pass and one for the repeat, so the patcher stopped as soon
        // as the file verified.
        Assert.Equal(2, _server.Hits("/patch/common"));
        Assert.Equal("patched words", _game.LoadWords());
    }

    /// <summary>
    /// The first name climbs out of the folder and the second contains a subfolder. The third is a
    /// plain name but differs from the last part of its address, "other".
    /// </summary>
    [Theory]
    [InlineData("../x", "/x")]
    [InlineData("sub/common", "/patch/sub/common")]
    [InlineData("common", "/patch/other")]
    public void AServerFileWhoseNameLeavesTheDownloadFolderIsRefused(string name, string urlPath)
    {
        _game.Unpack();
        _server.Files[urlPath] = _game.PatchBytes;
        _server.Files["/ServerInfo.xml"] = HotPatchFixture.ServerList(
            (name, _server.BaseUrl + urlPath, Desktop, _game.PatchDigest.MD5, _game.PatchDigest.Size));
        using var log = new LogRecorder();

        Assert.False(_game.CheckAndDownload());

        // The single request is the one for the list, so the file was refused before anything was
        // fetched.
        Assert.Equal(1, _server.TotalHits);
        Assert.Contains(log.Errors, e => e.StartsWith($"Patch file '{name}' ") && e.EndsWith("is refused: its name must be a plain file name, the last part of its address."));
        Assert.Equal("", _game.Patcher.ComputeABPath(name));
        // "DownLoad" lies directly in the data folder, so "../x" would have been written here.
        Assert.False(File.Exists(Path.Combine(_game.Host.DataDirectory, "x")));
        Assert.Equal("shared words", _game.LoadWords());
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOutAndStartUpGoesOn()
    {
        using var silent = new global::Tests.Shared.SilentServer();
        // The settings are written first and the game restarted after, so that the new patcher
        // works with the silent address and the short timeout.
        _game.WriteSettings(silent.BaseUrl.TrimEnd('/'), timeoutSeconds: 0.5);
        _game.Restart();
        _game.Unpack();
        using var log = new LogRecorder();

        // Null means that the check never reached a verdict. The fixture's own wait running out
        // would give null too, so the log line below is what proves the request timed out.
        Assert.Null(_game.CheckAndDownload());

        Assert.Contains(log.Errors, e => e == "Download ErrorRequest timeout");
        Assert.Equal("shared words", _game.LoadWords());
    }

    [Fact]
    public void AFailedCheckRaisesTheServerErrorEvenAfterAGoodOne()
    {
        _game.Unpack();
        Offer(_game.PatchBytes);
        Assert.True(_game.CheckAndDownload());
        // Counted only from here on, after the good check, so the expected numbers are those of
        // the two failures.
        var errors = 0;
        _game.Patcher.ServerInfoError += () => errors++;

        _server.Files.TryRemove("/ServerInfo.xml", out _);
        Assert.Null(_game.CheckAndDownload());
        Assert.Equal(1, errors);

        // The request succeeds this time but the XML is cut off, and that must raise the same
        // error as the 404 above.
        _server.Files["/ServerInfo.xml"] = "<ServerInfo><GameVersion"u8.ToArray();
        Assert.Null(_game.CheckAndDownload());
        Assert.Equal(2, errors);
        // Nothing of the earlier list is trusted any more: the bundle comes from "Origin".
        Assert.Equal("", _game.Patcher.ComputeABPath("common"));
    }

    /// <summary>
    /// One row is plain HTTP to a host that is not loopback, the other is loopback with a scheme
    /// other than HTTP. The other tests show that HTTP to loopback is accepted.
    /// </summary>
    [Theory]
    [InlineData("http://example.com")]
    [InlineData("ftp://127.0.0.1")]
    public void AServerAddressOtherThanHttpsOrLoopbackIsNeverAsked(string address)
    {
        _game.WriteSettings(address, timeoutSeconds: 1);
        _game.Restart();
        using var log = new LogRecorder();

        Assert.Null(_game.CheckAndDownload());
        // The two rows may be refused with different messages, so either wording passes.
        Assert.Contains(log.Errors, e => e.StartsWith("Download Error") && (e.Contains("HTTPS") || e.Contains("scheme")));
    }
}
