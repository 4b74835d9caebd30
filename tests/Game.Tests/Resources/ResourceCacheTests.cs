/*
 * Checks the resource cache and its asynchronous loader against fake bundles that hold 520 small
 * texts. Loads raise an item's reference count and releases lower it; an item that reaches zero
 * stays cached in a list of unreferenced assets until a wash or a clear removes it. Asynchronous
 * tests queue their requests first and then step the host, with callbacks recording what arrived
 * and in which order. The constructor installs the fake bundles and a hand-driven clock before
 * Init, so no test depends on real files or real time.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

public class ResourceCacheTests
{
    private const string A = "Assets/T0.txt";
    private readonly HeadlessHost _host = new();
    private readonly FakeBundles _bundles = FakeBundles.Texts(520);
    private readonly ResourceManager _manager = ResourceManager.Instance;
    private long _ticks;

    public ResourceCacheTests()
    {
        _manager.Bundles = _bundles;
        // The delegate reads the field on each call, so a callback can move time forward while the
        // loader is running.
        _manager.WallTicks = () => _ticks;
        _manager.Init(new GameObject("host").AddComponent<Recorder>());
    }

    private ResouceItem Item(string path) => _manager.AssetDic[Crc32.GetCrc32(path)];

    [Fact]
    public void LoadsCountReferencesAndReleasesKeepTheAssetCached()
    {
        var first = _manager.LoadResource<TextAsset>(A);
        Assert.Same(first, _manager.LoadResource<TextAsset>(A));
        Assert.Equal(2, Item(A).RefCount);
        Assert.Equal(1, _bundles.Loads);

        // The count goes from 2 to 1, which is still in use, so the item must not enter the
        // unreferenced list.
        Assert.True(_manager.ReleaseResouce(first));
        Assert.Equal(1, Item(A).RefCount);
        Assert.Equal(0, _manager.m_NoRefrenceAssetMapList.Size());

        // The asset is a text, so asking for a sprite gives null, but the request still counts as
        // a reference and takes 1 to 2.
        Assert.Null(_manager.LoadResource<Sprite>(A));
        Assert.Equal(2, Item(A).RefCount);
        // Ids start at 0, so this needs a manager that has not handed out any yet.
        Assert.Equal(0L, _manager.CreatGuid());
        Assert.Equal(1L, _manager.CreatGuid());
    }

    [Fact]
    public void ReleaseToZeroParksTheItemOnceAndANegativeCountIsLogged()
    {
        using var log = new LogRecorder();
        _manager.LoadResource<TextAsset>(A);
        _manager.ReleaseResouce(A);
        Assert.Equal(A, _manager.m_NoRefrenceAssetMapList.Back()?.m_AssetName);

        // This takes the count from 0 to -1. It is logged, and the item must not be listed a
        // second time.
        _manager.ReleaseResouce(A);
        Assert.Contains(log.Errors, e => e.StartsWith("refcount < 0-1 ,"));
        Assert.Equal(1, _manager.m_NoRefrenceAssetMapList.Size());

        Assert.False(_manager.ReleaseResouce("Assets/Unknown.txt"));
        Assert.Contains(log.Errors, e => e == "AssetDic里不存在改资源：Assets/Unknown.txt  可能释放了多次");
    }

    [Fact]
    public void HandleWithItsOwnIdLoadsByThatIdAndPreloadKeepsTheAssetForGood()
    {
        // An id already set on the handle wins over the path argument, so T5 is loaded although
        // another path is passed.
        var handle = new ResouceObj { m_Crc = Crc32.GetCrc32("Assets/T5.txt") };
        _manager.LoadResource("Assets/Whatever.txt", handle);
        Assert.Equal("Assets/T5.txt", handle.m_ResItem?.m_AssetName);

        _manager.PreloadRes("Assets/T7.txt");
        var preloaded = Item("Assets/T7.txt");
        // Preloading leaves no reference but switches m_Clear off, which is what lets the item
        // outlive ClearCache below.
        Assert.Equal((0, false), (preloaded.RefCount, preloaded.m_Clear));
        Assert.Same(preloaded, _manager.m_NoRefrenceAssetMapList.Back());
        _manager.PreloadRes("Assets/T7.txt");
        Assert.Equal(0, preloaded.RefCount);

        _manager.ClearCache();
        Assert.True(_manager.AssetDic.ContainsKey(preloaded.m_Crc));
    }

    [Fact]
    public void WashOutDropsTheLeastRecentHalfAndSkipsItemsReferencedAgain()
    {
        // Each pass loads while at most 499 items are listed, so the loop fills the list to 500
        // without setting off a wash.
        for (var i = 0; i < 500; i++)
        {
            _manager.LoadResource<TextAsset>($"Assets/T{i}.txt");
            _manager.ReleaseResouce($"Assets/T{i}.txt");
        }
        // T0 is referenced again but stays in the list, where it is the oldest entry. The wash
        // therefore meets it and has to spare the asset.
        _manager.IncreaseResouceRef(Crc32.GetCrc32("Assets/T0.txt"));
        Assert.Equal(500, _manager.m_NoRefrenceAssetMapList.Size());

        // This load finds 500 listed items and washes out half, leaving 250. T510 itself is
        // referenced and so is not among them.
        _manager.LoadResource<TextAsset>("Assets/T510.txt");
        Assert.Equal(250, _manager.m_NoRefrenceAssetMapList.Size());
        Assert.True(_manager.AssetDic.ContainsKey(Crc32.GetCrc32("Assets/T0.txt")));
        Assert.False(_manager.AssetDic.ContainsKey(Crc32.GetCrc32("Assets/T1.txt")));
        Assert.True(_manager.AssetDic.ContainsKey(Crc32.GetCrc32("Assets/T499.txt")));
    }

    [Fact]
    public void RequestsForOnePendingAssetJoinAndAnswerInOrder()
    {
        var answers = new List<string>();
        _manager.AsyncLoadResource(A, (p, o, a, b, c) => answers.Add("first:" + ((TextAsset)o!).Text), LoadResPriority.RES_SLOW);
        // The later request has the higher priority, yet it joins the pending load and is answered
        // second. Each request adds a reference, giving 2 from one bundle load.
        _manager.AsyncLoadResource(A, (p, o, a, b, c) => answers.Add("second:" + a), LoadResPriority.RES_HIGHT, param1: 7);
        _host.Step(3);

        Assert.Equal(["first:text 0", "second:7"], answers);
        Assert.Equal(2, Item(A).RefCount);
        Assert.Equal(1, _bundles.Loads);
        Assert.Equal(0, _manager.PendingLoads);
    }

    [Fact]
    public void HigherPriorityGoesFirst()
    {
        var order = new List<string>();
        _manager.AsyncLoadResource("Assets/T1.txt", (p, o, a, b, c) => order.Add(p), LoadResPriority.RES_SLOW);
        _manager.AsyncLoadResource("Assets/T2.txt", (p, o, a, b, c) => order.Add(p), LoadResPriority.RES_SLOW);
        // Nothing loads until the host steps, so the last request can still overtake both slow
        // ones, which keep their own order.
        _manager.AsyncLoadResource("Assets/T3.txt", (p, o, a, b, c) => order.Add(p), LoadResPriority.RES_HIGHT);
        _host.Step(10);
        Assert.Equal(["Assets/T3.txt", "Assets/T1.txt", "Assets/T2.txt"], order);
    }

    [Fact]
    public void CancellingTheLastWaiterDropsThePendingLoad()
    {
        var one = new ResouceObj { m_Crc = Crc32.GetCrc32(A) };
        var two = new ResouceObj { m_Crc = Crc32.GetCrc32(A) };
        var called = 0;
        // Occupy the loader with a slow request so the others stay waiting.
        _manager.AsyncLoadResource("Assets/T9.txt", null, LoadResPriority.RES_HIGHT);
        _host.Step();
        _manager.AsyncLoadResource(A, one, (p, o, a, b, c) => called++, LoadResPriority.RES_MIDDLE);
        _manager.AsyncLoadResource(A, two, (p, o, a, b, c) => called++, LoadResPriority.RES_MIDDLE);

        // The return value tells whether the load itself was dropped: false while the second
        // handle still waits, true once nobody does.
        Assert.False(_manager.CancleLoad(one));
        Assert.True(_manager.CancleLoad(two));
        _host.Step(5);
        Assert.Equal(0, called);
        Assert.Equal(0, _manager.PendingLoads);
    }

    [Fact]
    public void AFailedAsyncLoadIsLoggedAndTheLoaderGoesOn()
    {
        using var log = new LogRecorder();
        // The starting value separates a callback that delivered null from one that was never
        // called.
        object? missing = "unset";
        string? found = null;
        _manager.AsyncLoadResource("Assets/Missing.txt", (p, o, a, b, c) => missing = o, LoadResPriority.RES_HIGHT);
        _manager.AsyncLoadResource(A, (p, o, a, b, c) => found = ((TextAsset)o!).Text, LoadResPriority.RES_SLOW);
        _host.Step(5);
        Assert.Null(missing);
        Assert.Equal("text 0", found);
        Assert.Contains(log.Errors, e => e == "ResouceItem is null, path: Assets/Missing.txt");
    }

    [Fact]
    public void TheLoaderWaitsAFrameOnceItsTimeBudgetIsSpent()
    {
        var done = 0;
        // Each callback pushes the clock just past the budget, so the loader has to stop and
        // continue in a later frame. Two frames can then finish only one or two of the four loads.
        for (var i = 1; i <= 4; i++)
            _manager.AsyncLoadResource($"Assets/T{i}.txt", (p, o, a, b, c) => { done++; _ticks += ResourceManager.MAXLOADRESTIME + 1; }, LoadResPriority.RES_SLOW);
        _host.Step(2);
        Assert.InRange(done, 1, 2);
        _host.Step(10);
        Assert.Equal(4, done);
    }
}

/// <summary>
/// Has no behaviour of its own; it gives the resource manager a component to run its loading on.
/// </summary>
public sealed class Recorder : Component;
