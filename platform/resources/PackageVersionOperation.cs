namespace Ostrel.Resources;

public sealed class PackageVersionOperation : ResourceOperation
{
    internal PackageVersionOperation(Func<Task<string>> request) => Begin(async () => PackageVersion = await request());

    /// <summary>The newest version; null unless the operation has succeeded.</summary>
    public string? PackageVersion { get; private set; }
}
