using System.Collections;

namespace Ostrel.Protocol;

/// <summary>
/// The list behind a repeated field. It never holds null, and building its message freezes it: from then on every change
/// raises <see cref="NotSupportedException"/>.
/// </summary>
public sealed class PopsicleList<T> : IList<T>, IReadOnlyList<T>
    where T : notnull
{
    private const int FirstCapacity = 8;

    // A bare array: wrapping a List<T> would cost every decoded list one more object and one more growth step.
    private T[] items = [];
    private int version;

    public int Count { get; private set; }

    public bool IsReadOnly { get; private set; }

    internal ReadOnlySpan<T> Span => new(items, 0, Count);

    public T this[int index]
    {
        get => items[CheckIndex(index, Count)];
        set
        {
            CheckWritable();
            items[CheckIndex(index, Count)] = value ?? throw new ArgumentNullException(nameof(value));
            version++;
        }
    }

    public void Add(T item)
    {
        CheckWritable();
        if (item is null)
        {
            throw new ArgumentNullException(nameof(item));
        }

        MakeRoom(1);
        items[Count++] = item;
        version++;
    }

    public void Insert(int index, T item)
    {
        CheckWritable();
        CheckIndex(index, Count + 1);
        Add(item);
        Array.Copy(items, index, items, index + 1, Count - 1 - index);
        items[index] = item;
    }

    public bool Remove(T item)
    {
        CheckWritable();
        var index = IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        CheckWritable();
        CheckIndex(index, Count);
        Array.Copy(items, index + 1, items, index, --Count - index);
        items[Count] = default!;
        version++;
    }

    public void Clear()
    {
        CheckWritable();
        (items, Count) = ([], 0);
        version++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => Array.IndexOf(items, item, 0, Count);

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(items, 0, array, arrayIndex, Count);

    /// <summary>After a change to the list, the walk's next step raises <see cref="InvalidOperationException"/>.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void MakeReadOnly() => IsReadOnly = true;

    /// <summary>Takes the values out of a sequence before any list changes, since it may fail or be that very list.</summary>
    internal static PopsicleList<T> CopyOf(IEnumerable<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        T[] items = [.. values];
        return Array.Exists(items, item => item is null)
            ? throw new ArgumentNullException(nameof(values), "The sequence holds a null element.")
            : new() { items = items, Count = items.Length, IsReadOnly = true };
    }

    internal void AddRange(PopsicleList<T> other)
    {
        CheckWritable();
        MakeRoom(other.Count);
        other.CopyTo(items, Count);
        Count += other.Count;
        version += other.Count;
    }

    private static int CheckIndex(int index, int count) =>
        (uint)index < (uint)count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, "No such element.");

    private void CheckWritable()
    {
        if (IsReadOnly)
        {
            throw new NotSupportedException("The list is read-only: its message has been built.");
        }
    }

    private void MakeRoom(int extra)
    {
        if (extra > items.Length - Count)
        {
            Array.Resize(ref items, Math.Max(Count + extra, Math.Max(2 * Count, FirstCapacity)));
        }
    }

    public struct Enumerator(PopsicleList<T> list) : IEnumerator<T>
    {
        private readonly int version = list.version;
        private int next;

        public T Current { get; private set; } = default!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (version != list.version)
            {
                throw new InvalidOperationException("The list was changed while it was being enumerated.");
            }

            var more = next < list.Count;
            Current = more ? list.items[next++] : default!;
            return more;
        }

        public void Reset() => (next, Current) = (0, default!);

        public readonly void Dispose()
        {
        }
    }
}
