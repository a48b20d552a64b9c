using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

internal sealed record RepeatedFieldAccessor<TMessage, TBuilder>(FieldDescriptor Field, string PropertyName)
    : FieldAccessor<TMessage, TBuilder>(Field, PropertyName)
{
    public required Func<TMessage, int> Count { get; init; }

    public required Func<TMessage, int, object> GetAt { get; init; }

    public required Func<TBuilder, int, object, TBuilder> SetAt { get; init; }

    public required Func<TBuilder, object, TBuilder> Add { get; init; }
}
