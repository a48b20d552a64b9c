/*
 * Converts between hex text, wire bytes and messages, and finds generated classes and builders by
 * reflection, so that a test can run over many message types. Parse joins the steps: it makes the
 * type's builder, merges the bytes and builds.
 */
using System.Reflection;
using Google.Protobuf.Reflection;
using pbCommon;
using pbValdane;

namespace Ostrel.Protocol.Tests;

internal static class Wire
{
    /// <summary>
    /// Keeps schema order, first the messages of pbCommon and then those of pbValdane.
    /// </summary>
    public static MessageDescriptor[] AllMessages { get; } =
        [.. PbCommon.Descriptor.MessageTypes, .. PbValdane.Descriptor.MessageTypes];

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Gives upper-case pairs with spaces, such as 08 05, which Bytes can read back.
    /// </summary>
    public static string Hex(byte[] bytes) => BitConverter.ToString(bytes).Replace('-', ' ');

    public static string Hex(IMessage message) => Hex(message.ToByteArray());

    public static byte[] Repeat(string hex, int count) => [.. Enumerable.Repeat(Bytes(hex), count).SelectMany(bytes => bytes)];

    /// <summary>
    /// Works because a message's full name, package included, is also its class's full name; an
    /// unknown name throws.
    /// </summary>
    public static Type ClassOf(MessageDescriptor message) =>
        typeof(PbCommon).Assembly.GetType(message.FullName, throwOnError: true)!;

    public static IBuilder BuilderOf(Type type) => (IBuilder)Activator.CreateInstance(type.GetNestedType("Builder")!)!;

    public static IMessage Parse(Type type, byte[] bytes) => BuilderOf(type).MergeFrom(bytes).Build();

    /// <summary>The message on one line.</summary>
    public static string Text(IMessage message) =>
        string.Join(' ', $"{message}".Split('\n', StringSplitOptions.TrimEntries)).Trim();

    /// <summary>Calls a public method by name, choosing the overload by the arguments.</summary>
    public static object? Call(this object target, string method, params object[] arguments) =>
        target.GetType().GetMethod(method, [.. arguments.Select(argument => argument.GetType())])!
            .Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>
    /// Counts the current thread's allocations, so work that the action hands to other threads is
    /// not included.
    /// </summary>
    public static long AllocatedBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
