using System.Security.Cryptography;

namespace Ostrel.Resources;

/// <summary>Finds the files that ship inside the installed application.</summary>
public static class AppPackageReader
{
    private static string? _root;

    private static string Root => _root ?? throw new InvalidOperationException($"Call {nameof(InitAppPackageReader)} first.");

    public static void InitAppPackageReader() => _root = Path.GetFullPath(Application.AppContentFolder);

    internal static string PathOf(string package, string fileName) =>
        Path.Combine(PackageLayout.PackageFolder(Root, package), fileName);

    /// <summary>The key that a package's manifests must be signed with.</summary>
    internal static ECDsa ReadPublicKey(string package)
    {
        var path = PackageLayout.PublicKeyPath(Root, package);
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(path));
            return key;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or ArgumentException or CryptographicException)
        {
            key.Dispose();
            throw new IOException($"The application has no usable public key at {path}", error);
        }
    }
}
