using System.Diagnostics.CodeAnalysis;

namespace GameFrameWork;

/// <summary>A lock-free queue. The head is always a node whose item has been taken, or never had one.</summary>
public sealed class ConcurrentLinkedQueue<T>
{
    sealed class Node(T item)
    {
        public readonly T Item = item;
        public volatile Node? Next;
    }

    volatile Node head;
    volatile Node tail;

    public ConcurrentLinkedQueue() => head = tail = new Node(default!);

    public bool IsEmpty => head.Next == null;

    public void Enqueue(T item)
    {
        var node = new Node(item);
        Node? rival;
        do
        {
            Node last = tail;
            rival = Interlocked.CompareExchange(ref last.Next, node, null);

            // Whoever linked a node, the tail moves on to it.
            Interlocked.CompareExchange(ref tail, rival ?? node, last);
        }
        while (rival != null);
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T item)
    {
        for (Node first = head; first.Next is { } next; first = head)
        {
            if (first == tail)
            {
                Interlocked.CompareExchange(ref tail, next, first);
            }
            else if (Interlocked.CompareExchange(ref head, next, first) == first)
            {
                item = next.Item;
                return true;
            }
        }
        item = default;
        return false;
    }
}
