using System.Collections;
using System.Runtime.InteropServices;

namespace Ostrel.Protocol;

/// <summary>
/// The list behind a repeated field. It never holds null, and building its message freezes it: from then on every change
/// raises <see cref="NotSupportedException"/>.
/// </summary>
public sealed class PopsicleList<T> : IList<T>, IReadOnlyList<T>
    where T : notnull
{
    private static readonly List<T> None = [];

    /// <summary>Null until the first change, as many lists stay empty.</summary>
    private List<T>? items;

    public int Count => items?.Count ?? 0;

    public bool IsReadOnly { get; private set; }

    internal ReadOnlySpan<T> Span => CollectionsMarshal.AsSpan(items);

    private List<T> Readable => items ?? None;

    private List<T> Writable =>
        IsReadOnly ? throw new NotSupportedException("The list is read-only: its message has been built.") : items ??= [];

    public T this[int index]
    {
        get => Readable[index];
        set => Writable[index] = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void Add(T item) => Writable.Add(item ?? throw new ArgumentNullException(nameof(item)));

    public void Insert(int index, T item) => Writable.Insert(index, item ?? throw new ArgumentNullException(nameof(item)));

    public bool Remove(T item) => Writable.Remove(item);

    public void RemoveAt(int index) => Writable.RemoveAt(index);

    public void Clear() => Writable.Clear();

    public bool Contains(T item) => Readable.Contains(item);

    public int IndexOf(T item) => Readable.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => Readable.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => Readable.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void MakeReadOnly() => IsReadOnly = true;

    /// <summary>Takes the values out of a sequence before any list changes, since it may fail or be that very list.</summary>
    internal static PopsicleList<T> CopyOf(IEnumerable<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var copy = new PopsicleList<T> { items = [.. values], IsReadOnly = true };
        return copy.items.Exists(item => item is null)
            ? throw new ArgumentNullException(nameof(values), "The sequence holds a null element.")
            : copy;
    }

    internal void AddRange(PopsicleList<T> other)
    {
        if (other.Count > 0)
        {
            Writable.AddRange(other.Readable);
        }
    }
}
