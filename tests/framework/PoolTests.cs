/*
 * Checks that the pool hands out returned rows in the order they came back and that a reset
 * destroys only the idle ones.
 */
using Zet;

namespace Tests;

public sealed class PoolTests
{
    [Fact]
    public void Rows_are_reused_in_turn_and_a_reset_spares_those_in_use()
    {
        using var app = new TestApp();
        var pool = Scene.Create(new PoolManager { count = 2 });
        pool.Reset(() => new Widget());
        // The third take goes beyond the count of 2, so the pool must grow.
        var (first, second, third) = (pool.PoolTake<Widget>(), pool.PoolTake<Widget>(), pool.PoolTake<Widget>());
        pool.PoolPut(second);
        pool.PoolPut(first);
        Assert.Same(second, pool.PoolTake<Widget>());

        pool.Reset(() => new Label());

        Assert.Equal((true, false, false), (first.isDestroyed, second.isDestroyed, third.isDestroyed));
        // Three widgets were made before, and numbering goes on across the reset.
        Assert.Equal("Item 4", pool.PoolTake<Label>().name);
    }
}
