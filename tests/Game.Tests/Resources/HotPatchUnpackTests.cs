/*
 * Checks how the patcher copies shipped bundles to the unpack folder when a bundle or the digest
 * list is faulty. Each test harms the fixture's shipped files first, then unpacks or restarts, and
 * asks ComputeUnPackFile whether work remains.
 */
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

/// <summary>Unpacking the shipped bundles when they or their digest list are faulty.</summary>
public sealed class HotPatchUnpackTests : IDisposable
{
    private readonly HotPatchFixture _game = new("http://127.0.0.1:9");

    public void Dispose() => _game.Dispose();

    private string DigestList => Path.Combine(_game.BuiltIn, "ABMD5.bytes");

    [Fact]
    public void AShippedBundleThatCannotBeReadIsLoggedSkippedCountedAndListedAgain()
    {
        File.Delete(Path.Combine(_game.Shipped, "prefabs"));
        using var log = new LogRecorder();

        _game.Unpack();

        Assert.Single(log.Errors, e => e.StartsWith("UnPack Error"));
        // The skipped bundle has to count towards progress, otherwise the value would stay below
        // 1.
        Assert.Equal(1f, _game.Patcher.GetUnpackProgress(), 4);
        Assert.False(File.Exists(Path.Combine(_game.Origin, "prefabs")));
        Assert.Equal("shared words", _game.LoadWords());

        _game.Restart();
        Assert.True(_game.Patcher.ComputeUnPackFile());
    }

    [Fact]
    public void WithoutTheShippedDigestListNothingIsUnpacked()
    {
        File.Delete(DigestList);
        using var log = new LogRecorder();
        _game.Restart();

        Assert.Contains("未读取到本地MD5", log.Errors);
        Assert.False(_game.Patcher.ComputeUnPackFile());
    }

    [Fact]
    public void AnUpperCaseShippedDigestNeverMatches()
    {
        // The digest comparison is case-sensitive, so an upper-cased entry still differs from the
        // copied file after a full unpack and the bundle is listed again.
        var list = RecordBinary.Read<ABMD5>(File.ReadAllBytes(DigestList));
        list.ABMD5List[0].MD5 = list.ABMD5List[0].MD5.ToUpperInvariant();
        File.WriteAllBytes(DigestList, RecordBinary.Write(list));
        _game.Restart();

        _game.Unpack();
        Assert.True(_game.Patcher.ComputeUnPackFile());
    }
}
