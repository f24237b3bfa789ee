namespace Zet;

/// <summary>Idle rows of a long list, kept for reuse so that scrolling builds nothing new. Attach it to a hidden node.</summary>
public sealed class PoolManager : Core
{
    readonly Queue<Node> pool = [];
    Func<Node>? template;
    uint n = 1;

    /// <summary>How many items <see cref="Reset"/> makes in advance.</summary>
    public int count { get; init; }

    /// <summary>Replaces the idle items by ones of a new kind. Those that were taken are left alone.</summary>
    public void Reset(Func<Node> template)
    {
        this.template = template;
        pool.RemoveAndClear();
        PoolPutNew(count);
    }

    public void PoolPutNew(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var item = template?.Invoke() ?? throw new InvalidOperationException("The pool has no template yet.");
            item.name = $"Item {n++}";
            PoolPut(item);
        }
    }

    public void PoolPut(Node item)
    {
        item.SetParent(node);
        pool.Enqueue(item);
    }

    /// <summary>The item that has been idle longest; the caller fills it and gives it a parent.</summary>
    public T PoolTake<T>() where T : Node
    {
        if (pool.Count == 0)
            PoolPutNew(1);
        return (T)pool.Dequeue();
    }
}
