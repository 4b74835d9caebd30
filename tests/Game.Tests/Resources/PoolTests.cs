/*
 * Checks the class pools and the pooling of prefab instances, using one coin prefab. Objects are
 * taken from the object manager, released back and then examined through the parked count, their
 * liveness and the log. The object and resource managers are reached through static instances, so
 * the constructor loads the bundle table and hands over the pool and scene parents before any test
 * asks for a coin. Tests that expect a destroyed object step the host a frame before looking.
 */
using Engine.Core;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

public class PoolTests
{
    private const string Coin = "Assets/Res/Prefabs/Coin.prefab";
    /// <summary>
    /// Field initialisers run in the order written, so the fixture exists before the manager
    /// instance is read and the first object is created.
    /// </summary>
    private readonly BundleFixture _fixture = new();
    private readonly ObjectManager _objects = ObjectManager.Instance;
    private readonly Transform _recycle = new GameObject("RecyclePoolTrs").Transform;

    public PoolTests()
    {
        AssetBundleManager.Instance.LoadAssetBundleConfig();
        _objects.Init(_recycle, new GameObject("SceneTrs").Transform);
    }

    private static uint CoinId => Crc32.GetCrc32(Coin);

    [Fact]
    public void ClassPoolsSpawnAndRecycleWithinTheirCapacity()
    {
        var empty = new ClassObjectPool<ResouceObj>(0);
        // With false, an empty pool returns null instead of making an object, and nothing is
        // counted as handed out.
        Assert.Null(empty.Spawn(false));
        Assert.Equal(0, empty.NoRecycleCount);

        var bounded = new ClassObjectPool<ResouceObj>(1);
        var extra = new ResouceObj();
        // The pool already holds its one idle object, so it refuses the extra. The outstanding
        // count still drops, from 0 to -1, because this object never came from Spawn.
        Assert.False(bounded.Recycle(extra));
        Assert.Equal(-1, bounded.NoRecycleCount);

        var pool = _objects.GetOrCreatClassPool<AsyncCallBack>(500);
        // The pool is found by its type, so the second size of 10 has no effect on the existing
        // pool of 500.
        Assert.Same(pool, _objects.GetOrCreatClassPool<AsyncCallBack>(10));
        Assert.Equal(500, pool.IdleCount);
    }

    /// <summary>
    /// A cache count of 0 leaves no room to park, so the coin is destroyed; with -1 the coin is
    /// parked and stays alive.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(-1, 1, true)]
    public void ReleasingParksOrDestroysByTheCacheCount(int maxCache, int parked, bool alive)
    {
        var coin = _objects.InstantiateObject(Coin)!;
        _objects.ReleaseObject(coin, maxCache);
        _fixture.Host.Step();
        Assert.Equal(parked, _objects.ParkedCount(CoinId));
        Assert.Equal(alive, coin.IsAlive);
    }

    [Fact]
    public void AThirdInstanceBeyondACacheOfTwoIsDestroyed()
    {
        var coins = Enumerable.Range(0, 3).Select(_ => _objects.InstantiateObject(Coin)!).ToList();
        // Release order decides who survives: the first two coins fill the cache of 2, and the
        // third finds it full.
        foreach (var coin in coins)
            _objects.ReleaseObject(coin, 2);
        _fixture.Host.Step();
        Assert.Equal(2, _objects.ParkedCount(CoinId));
        Assert.False(coins[2].IsAlive);

        using var log = new LogRecorder();
        // This coin is already parked, so a second release is reported instead of parking it
        // twice.
        _objects.ReleaseObject(coins[0], 2);
        Assert.Contains(log.Errors, e => e == "该对象已经放回对象池了，检测自己是否情况引用!");
        _objects.ReleaseObject(new GameObject("stranger"));
        Assert.Contains(log.Lines, l => l.Text == "stranger对象不是ObjectManager创建的！");
    }

    [Fact]
    public void PreloadParksInstancesUnderThePoolParentWithNoReference()
    {
        _objects.PreloadGameObject(Coin, 3);
        Assert.Equal(3, _objects.ParkedCount(CoinId));
        Assert.Equal(3, _recycle.ChildCount);
        // Parked instances hold no reference on the asset, yet its entry stays in the dictionary.
        Assert.Equal(0, ResourceManager.Instance.AssetDic[CoinId].RefCount);
    }

    [Fact]
    public void ReuseRestoresTheRecordedStateAndDropsStrangeChildren()
    {
        var coin = _objects.InstantiateObject(Coin)!;
        var shine = coin.Transform.Find("Shine")!;
        shine.LocalPosition = new System.Numerics.Vector3(5, 5, 5);
        shine.GameObject.SetActive(false);
        var stranger = new GameObject("stranger");
        stranger.Transform.SetParent(coin.Transform);
        // A nested child that the manager itself created must survive the reuse, unlike the plain
        // object added above.
        var ours = _objects.InstantiateObject(Coin)!;
        ours.Transform.SetParent(coin.Transform);

        _objects.ReleaseObject(coin);
        var again = _objects.InstantiateObject(Coin)!;
        _fixture.Host.Step();

        Assert.Same(coin, again);
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0), shine.LocalPosition);
        Assert.True(shine.GameObject.ActiveSelf);
        Assert.False(stranger.IsAlive);
        Assert.True(ours.IsAlive);
    }

    [Fact]
    public void ClearingThePoolKeepsHandlesThatMustNotBeCleared()
    {
        var kept = _objects.InstantiateObject(Coin, bClear: false)!;
        var cleared = _objects.InstantiateObject(Coin, bClear: true)!;
        _objects.ReleaseObject(kept);
        _objects.ReleaseObject(cleared);
        // Both coins are parked at this point, so the count falls from 2 to 1, and only the one
        // made with bClear false remains.
        _objects.ClearPoolObject(CoinId);
        _fixture.Host.Step();
        Assert.True(kept.IsAlive);
        Assert.False(cleared.IsAlive);
        Assert.Equal(1, _objects.ParkedCount(CoinId));
    }

    [Fact]
    public void AsynchronousInstancesArriveThroughTheCallback()
    {
        // Asynchronous loading needs a component to run on, which the synchronous tests do
        // without.
        ResourceManager.Instance.Init(new GameObject("host").AddComponent<Recorder>());
        GameObject? made = null;
        var id = _objects.InstantiateObjectAsync(Coin, (p, o, a, b, c) => made = (GameObject?)o, LoadResPriority.RES_HIGHT, setSceneObject: true);
        Assert.True(_objects.IsingAsyncLoad(id));
        _fixture.Host.Step(3);
        Assert.NotNull(made);
        // With setSceneObject the instance goes under the second parent passed to Init, not the
        // recycle parent.
        Assert.Equal("SceneTrs", made!.Transform.Parent?.Name);
        Assert.True(_objects.IsObjectManagerCreat(made));
        Assert.False(_objects.IsingAsyncLoad(id));
    }
}
