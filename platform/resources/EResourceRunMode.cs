namespace Ostrel.Resources;

public enum EResourceRunMode
{
    /// <summary>No package runs in this mode; the boot takes it for <see cref="HostMode"/>.</summary>
    SimulatedMode = 0,

    /// <summary>Everything comes from the installed application.</summary>
    OfflineMode = 1,

    /// <summary>What the application lacks comes from the content host, by way of the cache.</summary>
    HostMode = 2,
}
