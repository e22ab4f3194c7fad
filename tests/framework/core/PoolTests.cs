/*
 * Tests the pools for plain objects, for lists and for scene objects. Each pool has one limit on
 * how many objects it creates and another on how many idle ones it keeps, and the tests push past
 * both. Item and Counter count their resets, which shows whether a returned object was cleaned
 * exactly once. Scene object tests need a frame after a recycle or removal before they check what
 * was destroyed.
 */
namespace Plumbrix.Tests;

public class PoolTests
{
    [Fact]
    public void AnObjectPoolKeepsToItsTwoLimits()
    {
        var pool = new ObjectPool<Item> { maxCreateCount = 3, maxCacheCount = 2 };
        Item[] items = [pool.Allocate(), pool.Allocate(), pool.Allocate()];
        Assert.Null(pool.Allocate());

        // The second return of items[0] is refused because it is already in the cache, and
        // items[2] because the cache holds two.
        Assert.Equal([true, false, true, false], new[] { items[0], items[0], items[1], items[2] }.Select(pool.Recycle));
        // An item turned away by a full cache is reset all the same, while the double return adds
        // no second reset.
        Assert.All(items, item => Assert.Equal(1, item.Resets));
        Assert.Same(items[1], pool.Allocate());

        // Ten objects are asked for but the cache takes five. Lowering the limit afterwards drops
        // the surplus at once.
        pool.Init(5, 10);
        Assert.Equal(5, pool.currentCount);
        pool.maxCacheCount = 2;
        Assert.Equal(2, pool.currentCount);

        var list = ListPool<Item>.Allocate();
        list.Add(items[0]);
        ListPool<Item>.Recycle(list);
        Assert.Same(list, ListPool<Item>.Allocate());
        Assert.Empty(list);
    }

    [Fact]
    public void ASceneObjectPoolHidesIdleInstancesAndDestroysTheSurplus() => Isolated.Engine(run =>
    {
        var template = new SceneObject("Template");
        template.Add<Counter>();
        // initCount is above maxCount, so only two instances are kept, as the observer shows.
        var pool = SceneObjectPoolMgr.S.CreatePool("Coin", template, maxCount: 2, initCount: 5);
        var observer = template.Add<ObjectPoolObserver>();
        observer.AddObserverObject("Coin", pool);
        Assert.Equal([("Coin", 2)], observer.pools);

        pool.maxCreateCount = 3;
        SceneObject[] coins = [pool.Allocate()!, pool.Allocate()!, pool.Allocate()!];
        Assert.Null(pool.Allocate());
        // An instance comes out still below the pool's node and not active in the tree; the caller
        // gives it its place.
        Assert.Equal(("[Tools]/PoolMgr/Coin/Coin", false), (coins[0].Transform.Path, coins[0].ActiveInTree));
        observer.UpdateState();
        Assert.Equal([("Coin", 0)], observer.pools);

        var surplus = coins[2].Get<Counter>()!;
        Array.ForEach(coins, coin => coin.Transform.SetParent(null));
        // Two coins fit the cache and are hidden. The third is reset and then destroyed.
        Array.ForEach(coins, pool.Recycle);
        run.Frame();
        Assert.Equal([false, false, true], coins.Select(coin => coin.IsDestroyed));
        Assert.Equal((1, false), (surplus.Resets, coins[0].ActiveInTree));
    });

    [Fact]
    public void AGroupFindsPoolsByNameAndLeavesInstancesInUseAlone() => Isolated.Engine(run =>
    {
        var pools = SceneObjectPoolMgr.S;
        var template = new SceneObject("Template");
        pools.AddPool("Spark", template, 0, 2);
        // The same name again is refused with a warning, and the first pool stays in use.
        pools.AddPool("Spark", template, 0, 2);
        Assert.Single(run.Warnings);

        SceneObject idle = pools.Allocate("Spark")!, used = pools.Allocate("Spark")!;
        // Out of the pool's node, this instance belongs to its user and must outlive the pools.
        // Returning it later only logs an error.
        used.Transform.SetParent(null);
        pools.Recycle(idle);
        pools.RemoveAllPool(destroyTemplate: true);
        run.Frame();
        Assert.Equal((true, true, false), (template.IsDestroyed, idle.IsDestroyed, used.IsDestroyed));

        Assert.Null(pools.Allocate("Spark"));
        pools.Recycle(used);
        Assert.Equal(["Allocate Not Find Pool:Spark", "Recycle Not Find Pool:Spark"], run.Errors);
    });

    private sealed class Item : ICacheAble
    {
        public bool cacheFlag { get; set; }

        public int Resets { get; private set; }

        public void OnCacheReset() => Resets++;
    }

    private sealed class Counter : PoolObjectComponent
    {
        public int Resets { get; private set; }

        public override void OnReset2Cache() => Resets++;
    }
}
