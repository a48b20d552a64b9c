using System.Net;

namespace Ostrel.Engine;

/// <summary>The system's proxy for every host but this machine, whose loopback a proxy would take for its own.</summary>
internal sealed class RemoteOnlyProxy(IWebProxy system) : IWebProxy
{
    public ICredentials? Credentials
    {
        get => system.Credentials;
        set => system.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
}
