using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>One field's typed accessors behind boxed values.</summary>
internal record FieldAccessor<TMessage, TBuilder>(FieldDescriptor Field, string PropertyName)
{
    /// <summary>Whether the field is set, or its list has an element.</summary>
    public required Func<TMessage, bool> IsPresent { get; init; }

    public required Func<TMessage, object> Get { get; init; }

    public required Func<TBuilder, object, TBuilder> Set { get; init; }

    public required Func<TBuilder, TBuilder> Clear { get; init; }

    /// <summary>The default instance of the field's type, if that is a message.</summary>
    public IMessage? Prototype { get; init; }
}
