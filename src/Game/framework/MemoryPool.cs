namespace SnakeGame;

/// <summary>A bounded free list: keeps at most <c>mMaxSize</c> objects for reuse, oldest handed out first.</summary>
public sealed class MemoryPool<T> where T : class
{
    private readonly Queue<T> mobjs = new();
    private readonly int mMaxSize = 10;

    public MemoryPool(int maxSize)
    {
        mMaxSize = maxSize;
    }

    public int Count => mobjs.Count;

    /// <summary>The oldest free object, or null when the pool is empty.</summary>
    public T? Alloc() => mobjs.Count > 0 ? mobjs.Dequeue() : null;

    /// <summary>Keeps <paramref name="t"/> while fewer than the maximum are free; otherwise drops it.</summary>
    public void Free(T t)
    {
        if (mobjs.Count < mMaxSize) mobjs.Enqueue(t);
    }

    public void Dispose() => mobjs.Clear();
}
