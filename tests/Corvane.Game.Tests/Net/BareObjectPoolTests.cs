/*
 * Exercises a bounded object pool through its counters and the identity of what it hands out, then
 * the registry that files pools by name and checks their type.
 */
using PDef;
using QVMain;

namespace Corvane.Game.Tests.Net;

public class BareObjectPoolTests
{
    [Fact]
    public void A_pool_keeps_the_newest_objects_that_fit_and_counts_the_rest()
    {
        var pool = new BareObjectPool<KeyNum>(2, autoFill: true);
        var (first, second, third) = (pool.Acquire(), pool.Acquire(), pool.Acquire());
        pool.Release(first);
        pool.Release(second);
        pool.Release(third);
        // Lowering the capacity drops nothing by itself: both kept objects stay until
        // AdaptCapacity trims to one.
        pool.Capacity = 1;
        Assert.Equal(2, pool.Count);

        pool.AdaptCapacity();
        Assert.Same(second, pool.Acquire());
        // Three creations, since the fourth Acquire reuses second; two drops, one at the third
        // release and one in AdaptCapacity.
        Assert.Equal((3, 4, 3, 2), (pool.CreateCount, pool.AcquireCount, pool.ReleaseCount, pool.DropCount));
    }

    [Fact]
    public void Validate_tells_a_double_release_from_equal_messages()
    {
        var pool = new BareObjectPool<KeyNum>(3, autoFill: false);
        var message = new KeyNum();
        pool.Release(message);
        // Another instance with equal contents must pass, so equality by value cannot be the test.
        pool.Release(new KeyNum());
        Assert.True(pool.Validate());

        pool.Release(message);
        Assert.False(pool.Validate());
    }

    [Fact]
    public void A_name_belongs_to_one_pool_of_one_type()
    {
        var registry = new BareObjectPoolManager();
        // Unnamed, the pool is filed under its type's full name, PDef.KeyNum.
        var pool = registry.AddBareObjectPool<KeyNum>(1, autoFill: true);

        Assert.Throws<ArgumentException>(() => registry.AddBareObjectPool<DItem>("PDef.KeyNum", 1, autoFill: true));
        Assert.Throws<InvalidOperationException>(() => registry.GetBareObjectPool<DItem>("PDef.KeyNum"));
        Assert.Same(pool, registry.GetBareObjectPool<KeyNum>());
        Assert.Null(registry.GetBareObjectPool<DItem>());
    }
}
