/*
 * Routes calls on an interface to a delegate, whose result becomes the call's return value.
 */
using System.Reflection;

namespace Ostrel.Protocol.Tests;

/// <summary>Implements a wide interface with one function.</summary>
public class Proxy : DispatchProxy
{
    private Func<MethodInfo, object?[], object?> handle = null!;

    public static T Of<T>(Func<MethodInfo, object?[], object?> handle)
        where T : class
    {
        // DispatchProxy creates the object without constructor arguments, so the delegate is set
        // afterwards, before a caller gets the proxy.
        var proxy = Create<T, Proxy>();
        ((Proxy)(object)proxy).handle = handle;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => handle(targetMethod!, args!);
}
