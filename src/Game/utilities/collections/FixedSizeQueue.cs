namespace Addons.Internal.AdditionalScriptingUtilities;

/// <summary>A first-in-first-out queue that keeps only the <see cref="Limit"/> most recent items.</summary>
public class FixedSizeQueue<T>
{
    private readonly Queue<T> queue = new();

    public FixedSizeQueue(int limit)
    {
        Limit = limit;
    }

    /// <summary>How many items are kept; a lowered limit takes effect at the next enqueue, and a negative one keeps nothing.</summary>
    public int Limit { get; set; }

    public int Count => queue.Count;

    public void Enqueue(T obj)
    {
        queue.Enqueue(obj);
        while (queue.Count > Math.Max(Limit, 0))
        {
            queue.Dequeue();
        }
    }

    public T Dequeue() => queue.Dequeue();

    public T Peek() => queue.Peek();
}
