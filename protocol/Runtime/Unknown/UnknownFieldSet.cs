using System.Collections.ObjectModel;
using System.Globalization;

namespace Ostrel.Protocol;

/// <summary>
/// The immutable fields that a message does not know. They are written by ascending number, and under one number the
/// varints first, then the 32-bit, the 64-bit and the length-delimited values, then the groups.
/// </summary>
public sealed partial class UnknownFieldSet
{
    private List<UnknownValue> values;

    /// <summary>An open set is unsorted and has one owner, who appends in place and closes it before sharing it.</summary>
    private bool isOpen = true;

    private UnknownFieldSet(List<UnknownValue> values) => this.values = values;

    public static UnknownFieldSet DefaultInstance { get; } = new UnknownFieldSet([]).Close();

    public bool IsEmpty => values.Count == 0;

    public int SerializedSize { get; private set; }

    /// <summary>The fields by ascending number.</summary>
    public IReadOnlyDictionary<int, UnknownField> FieldDictionary => field ??= GroupByNumber();

    internal IReadOnlyList<UnknownValue> Values => values;

    public static Builder CreateBuilder() => new();

    public void WriteTo(ICodedOutputStream output)
    {
        foreach (var value in values)
        {
            value.WriteTo(output);
        }
    }

    public override bool Equals(object? obj) => obj is UnknownFieldSet other && values.SequenceEqual(other.values);

    public override int GetHashCode() => Values.Aggregate(0, HashCode.Combine);

    public override string ToString()
    {
        var writer = new StringWriter(CultureInfo.InvariantCulture);
        new TextPrinter(writer).Print(this);
        return writer.ToString();
    }

    /// <summary>An open set of this set's values and then the other's.</summary>
    internal UnknownFieldSet Append(UnknownFieldSet other)
    {
        var open = Open();
        open.values.AddRange(other.values);
        return open;
    }

    internal UnknownFieldSet Close()
    {
        if (isOpen)
        {
            // OrderBy is stable and List.Sort is not: values of one number and kind must keep their order.
            values = values.Count > 1 ? [.. values.OrderBy(value => ((long)value.Number << 3) | (long)value.Kind)] : values;
            SerializedSize = values.Sum(value => value.SerializedSize);
            isOpen = false;
        }

        return this;
    }

    private UnknownFieldSet Open() => isOpen ? this : new UnknownFieldSet([.. values]);

    private ReadOnlyDictionary<int, UnknownField> GroupByNumber() =>
        new(new OrderedDictionary<int, UnknownField>(
            values.GroupBy(value => value.Number, (number, kept) => KeyValuePair.Create(number, new UnknownField([.. kept])))));
}
