using System.Collections;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>
/// Leads from a message's field descriptors to its typed accessors. Generated code binds them, in declaration order, so
/// nothing is looked up by name and trimming loses nothing.
/// </summary>
internal sealed class FieldAccessorTable<TMessage, TBuilder>(MessageDescriptor descriptor)
{
    private readonly List<FieldAccessor<TMessage, TBuilder>> accessors = [];

    public MessageDescriptor Descriptor => descriptor;

    public IEnumerable<string> PropertyNames => accessors.Select(accessor => accessor.PropertyName);

    private FieldDescriptor NextField => descriptor.Fields.InDeclarationOrder()[accessors.Count];

    public FieldAccessor<TMessage, TBuilder> this[FieldDescriptor field]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(field);
            return field.ContainingType == descriptor
                ? accessors[field.Index]
                : throw new ArgumentException($"{field.FullName} is not a field of {descriptor.FullName}.", nameof(field));
        }
    }

    public FieldAccessor<TMessage, TBuilder> Singular(FieldDescriptor field) =>
        this[field] is { Field.IsRepeated: false } accessor
            ? accessor
            : throw new ArgumentException($"{field.FullName} is a repeated field.", nameof(field));

    public RepeatedFieldAccessor<TMessage, TBuilder> Repeated(FieldDescriptor field) =>
        this[field] as RepeatedFieldAccessor<TMessage, TBuilder>
        ?? throw new ArgumentException($"{field.FullName} is not a repeated field.", nameof(field));

    public IReadOnlyDictionary<FieldDescriptor, object> AllFields(TMessage message) =>
        new OrderedDictionary<FieldDescriptor, object>(
            from field in descriptor.Fields.InFieldNumberOrder()
            where accessors[field.Index].IsPresent(message)
            select KeyValuePair.Create(field, accessors[field.Index].Get(message)));

    public FieldAccessorTable<TMessage, TBuilder> BindSingular<T>(
        string propertyName,
        Func<TMessage, bool> has,
        Func<TMessage, T> get,
        Func<TBuilder, T, TBuilder> set,
        Func<TBuilder, TBuilder> clear,
        IMessage? prototype = null)
        where T : notnull
    {
        var field = NextField;
        accessors.Add(new(field, propertyName)
        {
            IsPresent = has,
            Get = message => get(message),
            Set = (builder, value) => set(builder, Unbox<T>(field, value)),
            Clear = clear,
            Prototype = prototype,
        });
        return this;
    }

    public FieldAccessorTable<TMessage, TBuilder> BindRepeated<T>(
        string propertyName,
        Func<TMessage, PopsicleList<T>> list,
        Func<TBuilder, int, T, TBuilder> set,
        Func<TBuilder, T, TBuilder> add,
        Func<TBuilder, TBuilder> clear,
        IMessage? prototype = null)
        where T : notnull
    {
        var field = NextField;
        accessors.Add(new RepeatedFieldAccessor<TMessage, TBuilder>(field, propertyName)
        {
            IsPresent = message => list(message).Count > 0,
            // A list that is not frozen is a builder's, and would change under the caller.
            Get = message => list(message) is { IsReadOnly: true } frozen ? frozen : PopsicleList<T>.CopyOf(list(message)),
            Set = Replace,
            Clear = clear,
            Prototype = prototype,
            Count = message => list(message).Count,
            GetAt = (message, index) => list(message)[index],
            SetAt = (builder, index, value) => set(builder, index, Unbox<T>(field, value)),
            Add = (builder, value) => add(builder, Unbox<T>(field, value)),
        });
        return this;

        TBuilder Replace(TBuilder builder, object value)
        {
            T[] elements = [.. Unbox<IEnumerable>(field, value).Cast<object>().Select(element => Unbox<T>(field, element))];
            return elements.Aggregate(clear(builder), add);
        }
    }

    private static T Unbox<T>(FieldDescriptor field, object value) => value switch
    {
        T typed => typed,
        null => throw new ArgumentNullException(nameof(value)),
        _ => throw new ArgumentException($"{field.FullName} takes {typeof(T)}, not {value.GetType()}.", nameof(value)),
    };
}
