namespace Ostrel.Resources;

/// <summary>The installed application, and nothing else.</summary>
internal sealed class OfflineSource(string package, IBundleOpenService openService) : PackageSource(package, openService)
{
    public override Task<byte[]> ReadAsync(string fileName, int maxBytes, TimeSpan timeout, bool appendTime) => Task.Run(() =>
    {
        var file = new FileInfo(AppPackageReader.PathOf(Package, fileName));
        return file.Length <= maxBytes
            ? File.ReadAllBytes(file.FullName)
            : throw new InvalidDataException($"{file.FullName} is longer than {maxBytes} bytes");
    });
}
