/*
 * Makes a value on its key's first lookup, stamps it with the current frame on every lookup, and
 * leaves it to EndFrame to advance that clock and dispose what has gone stale.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Things on the graphics card, each made when first needed and freed when it has lain unused for a while.</summary>
sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create) : IDisposable where TKey : notnull where TValue : IDisposable
{
    const int framesKept = 60;

    readonly Dictionary<TKey, (TValue value, long usedFrame)> entries = [];
    long frame;

    public int count => entries.Count;

    public TValue this[TKey key]
    {
        get
        {
            // The ref points into the dictionary's own storage, so create must not add to this
            // same cache.
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var exists);
            entry = (exists ? entry.value : create(key), frame);
            return entry.value;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, entry) in entries)
        {
            // A value last used in frame 10 stays through frame 70 and goes at 71. Dictionary
            // allows Remove while it is being enumerated.
            if (frame - entry.usedFrame > framesKept && entries.Remove(key))
                entry.value.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.value.Dispose();
    }
}
