using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Ostrel.Boot;
using Ostrel.Engine;

namespace Ostrel.Packer;

/// <summary>Turns a folder of assets into a signed package. Clients may download from the output folder meanwhile.</summary>
public static class PackageWriter
{
    private const string Package = Deployment.PackageName;

    /// <summary>Checks the settings before it writes anything.</summary>
    /// <exception cref="InvalidDataException">A setting is wrong; the message says which.</exception>
    public static PackageManifest Pack(PackSettings settings)
    {
        PackageLayout.CheckVersion(settings.Version);
        CheckPlaces(settings);
        var folders = AssetsByFolder(settings.AssetFolder);
        var forms = FormsByFolder(settings, folders);
        using var key = SigningKey.LoadOrCreate(settings.KeyFile);

        PartialFile.Sweep(settings.OutFolder);
        var bundles = folders.Select(folder => BundleWriter.Write(settings, folder, forms.GetValueOrDefault(folder.Key)));
        var manifest = new PackageManifest(Package, settings.Version, [.. bundles]);
        var manifestFile = manifest.Sign(key);
        if (manifestFile.Length > PackageManifest.MaxFileSize)
        {
            throw new InvalidDataException($"Too many assets: a manifest has at most {PackageManifest.MaxFileSize} bytes.");
        }

        WriteApplication(settings, manifest, manifestFile, key);
        Publish(settings.OutFolder, manifest.Version, manifestFile);
        return manifest;
    }

    private static void CheckPlaces(PackSettings settings)
    {
        string[] shippedFolders = [settings.AssetFolder, settings.OutFolder, settings.AppFolder];
        if (shippedFolders.FirstOrDefault(folder => IsWithin(folder, settings.KeyFile)) is { } shipped)
        {
            throw new InvalidDataException($"The private key must not lie in {shipped}, which goes out to the players.");
        }

        if (IsWithin(settings.AssetFolder, settings.OutFolder) || IsWithin(settings.AssetFolder, settings.AppFolder))
        {
            throw new InvalidDataException($"The output must not lie in {settings.AssetFolder}, or it would be packed itself.");
        }
    }

    /// <summary>Sorted, so that the order in which a file system lists them changes no bundle.</summary>
    private static ILookup<string, string> AssetsByFolder(string assetFolder)
    {
        var folders = Directory.EnumerateFiles(assetFolder, "*", SearchOption.AllDirectories)
            .Select(file => RelativePath(assetFolder, file))
            .Order(StringComparer.Ordinal)
            .ToLookup(path => path.LastIndexOf('/') is var slash and >= 0 ? path[..slash] : ".");
        return folders.Count > 0 ? folders : throw new InvalidDataException($"There are no assets in {assetFolder}.");
    }

    private static Dictionary<string, EBundleForm> FormsByFolder(PackSettings settings, ILookup<string, string> folders)
    {
        var forms = new Dictionary<string, EBundleForm>();
        foreach (var (named, form) in settings.Scrambled.Select(folder => (folder, EBundleForm.Scrambled))
                     .Concat(settings.Prefixed.Select(folder => (folder, EBundleForm.Offset))))
        {
            var folder = RelativePath(settings.AssetFolder, Path.Combine(settings.AssetFolder, named));
            if (!folders.Contains(folder))
            {
                throw new InvalidDataException($"'{named}' is no folder with files in {settings.AssetFolder}.");
            }

            forms[folder] = forms.GetValueOrDefault(folder, form) == form
                ? form
                : throw new InvalidDataException($"'{named}' cannot be both scrambled and prefixed.");
        }

        return forms;
    }

    private static void WriteApplication(PackSettings settings, PackageManifest manifest, byte[] manifestFile, ECDsa key)
    {
        var folder = Directory.CreateDirectory(PackageLayout.PackageFolder(settings.AppFolder, Package));
        if (settings.Builtin)
        {
            foreach (var fileName in manifest.Bundles.Select(bundle => bundle.FileName).Distinct())
            {
                using var source = File.OpenRead(Path.Combine(settings.OutFolder, fileName));
                using var copy = new PartialFile(folder.FullName);
                copy.Write(source);
                copy.Commit(Path.Combine(folder.FullName, fileName));
            }

            Publish(folder.FullName, manifest.Version, manifestFile);
        }

        // What an earlier run has built in is still there, and still spares a download.
        var builtin = folder.EnumerateFiles("*" + PackageLayout.BundleExtension).Select(file => file.Name);
        var list = new BuildinFileManifest { BuildinFiles = [.. builtin.Order(StringComparer.Ordinal)] };
        PartialFile.WriteAllBytes(
            Application.BuiltinDataAssetPath(settings.AppFolder, BuildinFileManifest.AssetName),
            JsonSerializer.SerializeToUtf8Bytes(list, BuildinFileManifest.Shape));
        PartialFile.WriteAllBytes(
            PackageLayout.PublicKeyPath(settings.AppFolder, Package),
            Encoding.ASCII.GetBytes(key.ExportSubjectPublicKeyInfoPem() + "\n"));
    }

    /// <summary>The version file goes last: a client that sees it finds all that it leads to.</summary>
    private static void Publish(string folder, string version, byte[] manifestFile)
    {
        PartialFile.WriteAllBytes(Path.Combine(folder, PackageLayout.ManifestFile(Package, version)), manifestFile);
        PartialFile.WriteAllBytes(Path.Combine(folder, PackageLayout.VersionFile(Package)), Encoding.ASCII.GetBytes(version));
    }

    private static string RelativePath(string folder, string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetRelativePath(folder, path)).Replace(Path.DirectorySeparatorChar, '/');

    private static bool IsWithin(string folder, string path) =>
        RelativePath(folder, path) is var relative && !Path.IsPathRooted(relative) && relative.Split('/')[0] != "..";
}
