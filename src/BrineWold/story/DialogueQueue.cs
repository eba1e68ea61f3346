using System.Collections;
using System.Runtime.InteropServices;

namespace BrineWold.Story;

/// <summary>
/// The lines still ahead of the runner. It is a window over the table rather than a queue of
/// copies: the runner's whole position is the table, an optional list of positions (after a
/// backward jump) and a head index, so taking a line costs nothing and a snapshot of the
/// story's position (rollback, save slots) is three references wide.
/// </summary>
public sealed class DialogueQueue : IEnumerable<Dialogue>
{
    private IReadOnlyList<Dialogue> source = [];
    private int[]? positions;
    private int head;
    private int length;

    /// <summary>Lines still ahead.</summary>
    public int Count => length - head;

    /// <summary>The line <paramref name="index"/> places behind the front (0 is the front).</summary>
    public Dialogue this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return source[TablePosition(index)];
        }
    }

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        source = [];
        positions = null;
        head = 0;
        length = 0;
    }

    /// <summary>Queues every line of the table in table order, replacing what was queued.</summary>
    public void EnqueueAll(IReadOnlyList<Dialogue> lines)
    {
        source = lines;
        positions = null;
        head = 0;
        length = lines.Count;
    }

    /// <summary>
    /// Queues, in table order, every line whose bookmark is at least <paramref name="bookmark"/>,
    /// replacing what was queued: the queue a backward jump rebuilds.
    /// </summary>
    public void EnqueueFrom(IReadOnlyList<Dialogue> lines, int bookmark)
    {
        var kept = new int[lines.Count];
        int count = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].bookMark >= bookmark)
            {
                kept[count++] = i;
            }
        }

        source = lines;
        positions = kept;
        head = 0;
        length = count;
    }

    /// <summary>The front line.</summary>
    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    public Dialogue Peek() =>
        Count > 0 ? source[TablePosition(0)] : throw new InvalidOperationException("The story queue is empty.");

    public bool TryPeek(out Dialogue line)
    {
        if (Count == 0)
        {
            line = default;
            return false;
        }

        line = source[TablePosition(0)];
        return true;
    }

    /// <summary>Takes the front line off.</summary>
    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    public Dialogue Dequeue()
    {
        Dialogue line = Peek();
        head++;
        return line;
    }

    public bool TryDequeue(out Dialogue line)
    {
        if (!TryPeek(out line))
        {
            return false;
        }

        head++;
        return true;
    }

    /// <summary>How far behind the front the first line with this bookmark is; -1 if none.</summary>
    public int IndexOfBookmark(int bookmark)
    {
        // Read the lines in place: a jump across thousands of lines should not copy each one.
        if (TryGetTable(out var table))
        {
            for (int i = 0; i < Count; i++)
            {
                if (table[TablePosition(i)].bookMark == bookmark)
                {
                    return i;
                }
            }

            return -1;
        }

        for (int i = 0; i < Count; i++)
        {
            if (source[TablePosition(i)].bookMark == bookmark)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>How far behind the front the first line equal to this one is; -1 if none.</summary>
    public int IndexOf(in Dialogue line)
    {
        if (TryGetTable(out var table))
        {
            for (int i = 0; i < Count; i++)
            {
                if (table[TablePosition(i)].Equals(line))
                {
                    return i;
                }
            }

            return -1;
        }

        for (int i = 0; i < Count; i++)
        {
            if (source[TablePosition(i)].Equals(line))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Takes this many lines off the front at once.</summary>
    public void Skip(int count)
    {
        if ((uint)count > (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(count));
        }

        head += count;
    }

    /// <summary>The queue's position, to be put back with <see cref="Restore"/>.</summary>
    public Snapshot Save() => new(source, positions, head, length);

    public void Restore(Snapshot snapshot)
    {
        source = snapshot.Source;
        positions = snapshot.Positions;
        head = snapshot.Head;
        length = snapshot.Length;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Dialogue> IEnumerable<Dialogue>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int TablePosition(int index) => positions is null ? head + index : positions[head + index];

    private bool TryGetTable(out ReadOnlySpan<Dialogue> table)
    {
        switch (source)
        {
            case List<Dialogue> list:
                table = CollectionsMarshal.AsSpan(list);
                return true;
            case Dialogue[] array:
                table = array;
                return true;
            default:
                table = default;
                return false;
        }
    }

    /// <summary>A queue position; the table and position list it refers to are never changed.</summary>
    public readonly record struct Snapshot(IReadOnlyList<Dialogue> Source, int[]? Positions, int Head, int Length);

    /// <summary>Walks the queue from the front without taking anything off.</summary>
    public struct Enumerator : IEnumerator<Dialogue>
    {
        private readonly DialogueQueue queue;
        private int index;

        internal Enumerator(DialogueQueue queue)
        {
            this.queue = queue;
            index = -1;
        }

        public readonly Dialogue Current => queue[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < queue.Count;

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
