using System.Collections;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

internal static class MessageReflection
{
    /// <summary>Every value in the message, in the order of <see cref="IMessage.AllFields"/>, lists element by element.</summary>
    public static IEnumerable<(FieldDescriptor Field, object Value)> FieldValues(this IMessage message) =>
        from entry in message.AllFields
        from value in entry.Key.IsRepeated ? ((IEnumerable)entry.Value).Cast<object>() : [entry.Value]
        select (entry.Key, value);
}
