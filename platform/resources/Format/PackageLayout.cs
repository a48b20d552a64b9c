namespace Ostrel.Resources;

/// <summary>The names of a package's files. They are the same on the content host, in the application and in the cache.</summary>
public static class PackageLayout
{
    public const string BundleExtension = ".bundle";

    private const int MaxVersionLength = 64;

    public static string VersionFile(string package) => $"{package}.version";

    /// <exception cref="InvalidDataException">The version is not fit for a file name and an address.</exception>
    public static string ManifestFile(string package, string version) => $"{package}_{CheckVersion(version)}.manifest";

    /// <summary>The folder of a package's files within the application's content or the client's data.</summary>
    public static string PackageFolder(string root, string package) => Path.Combine(root, package);

    public static string PublicKeyPath(string contentFolder, string package) => Path.Combine(contentFolder, $"{package}.pub");

    /// <summary>Returns a version that can steer neither a path nor an address.</summary>
    /// <exception cref="InvalidDataException">It is anything else.</exception>
    public static string CheckVersion(string version) =>
        version.Length is > 0 and <= MaxVersionLength && version.All(c => char.IsAsciiLetterOrDigit(c) || "._-+".Contains(c))
            ? version
            : throw new InvalidDataException(
                $"\"{version.Visible()}\" is no package version, which has 1 to {MaxVersionLength} letters, digits or . _ - +");
}
