/*
 * Packs an asset folder into bundles, a signed manifest and the files that the application needs
 * to read them. Pack first runs all its checks and describes the bundles in memory, and only then
 * saves a new key, writes the bundles, fills the application folder and publishes the manifest.
 * The describing pass and the writing pass both read the assets, so an asset that changes in
 * between stops the run before the new version is published. The checks on places follow links,
 * because an output folder or the key could otherwise be reached through the assets.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Ostrel.Boot;
using Ostrel.Engine;
using static Ostrel.Packer.Places;

namespace Ostrel.Packer;

/// <summary>Turns a folder of assets into a signed package. Clients may download from the output folder meanwhile.</summary>
public static class PackageWriter
{
    private const string Package = Deployment.PackageName;

    /// <summary>Checks the settings and reads every asset before it writes anything.</summary>
    /// <exception cref="InvalidDataException">A setting is wrong; the message says which.</exception>
    public static PackageManifest Pack(PackSettings settings, Action? keyCreated = null)
    {
        PackageLayout.CheckVersion(settings.Version);
        CheckPlaces(settings);
        var folders = AssetsByFolder(settings);
        var forms = FormsByFolder(settings, folders);
        // Taken once, before anything is saved: it decides whether a key is made or loaded, how
        // CheckKey words its refusal, and whether Save runs.
        var keyIsNew = !File.Exists(settings.KeyFile);
        using var key = keyIsNew ? ECDsa.Create(ECCurve.NamedCurves.nistP256) : SigningKey.Load(settings.KeyFile);
        CheckKey(settings, key, keyIsNew);

        // This query is lazy; the assets are read when the spread in the next statement runs it. A
        // folder that no option names gets the enum's zero value as its form.
        var bundles = folders.Select(folder => BundleWriter.Describe(settings, folder, forms.GetValueOrDefault(folder.Key)));
        var manifest = new PackageManifest(Package, settings.Version, [.. bundles]);
        var manifestFile = manifest.Sign(key);
        CheckKeyIsNotPacked(settings, manifest);
        CheckRelease(settings, manifest, manifestFile);

        // Saving waits until the checks have passed, so a refused run leaves no key behind. It
        // still comes before the first output, so nothing signed goes out with a key that is not
        // on the disk.
        if (keyIsNew)
        {
            SigningKey.Save(key, settings.KeyFile);
            keyCreated?.Invoke();
        }

        // The application folder copies bundles from the output folder, so these must be written
        // first. The output folder is published last: an exception in an earlier step leaves its
        // version file as it was.
        WriteBundles(settings, manifest);
        WriteApplication(settings, manifest, manifestFile, key);
        Publish(settings.OutFolder, manifest.Version, manifestFile);
        return manifest;
    }

    private static void CheckPlaces(PackSettings settings)
    {
        CheckKeyIsOutside(settings, settings.OutFolder);
        CheckKeyIsOutside(settings, settings.AppFolder);
        CheckSource(settings, settings.AssetFolder);
        // CanBeFolder judges the nearest part of the path that exists, so a folder that is yet to
        // be created passes.
        if (new[] { settings.OutFolder, BuiltinFolder(settings) }.FirstOrDefault(folder => !CanBeFolder(folder)) is { } blocked)
        {
            throw new InvalidDataException($"{blocked} cannot be a folder: a file is in the way.");
        }
    }

    private static void CheckKeyIsOutside(PackSettings settings, string shipped)
    {
        if (IsWithin(shipped, settings.KeyFile))
        {
            throw new InvalidDataException($"The private key must not lie in {shipped}, which goes out to the players.");
        }
    }

    /// <summary>For the asset folder, and for each link that leads on from it.</summary>
    private static void CheckSource(PackSettings settings, string source)
    {
        // The first half catches an output inside the source. The second catches a link whose
        // target lies in the output: with assets in /a and output in /o, a link /a/x to /o/pc is
        // refused. A target that is itself within the asset folder is exempt from the second half,
        // which therefore never applies to the asset folder itself.
        bool Overlaps(string output) =>
            IsWithin(source, output) || (IsWithin(output, Resolve(source)) && !IsWithin(settings.AssetFolder, Resolve(source)));

        CheckKeyIsOutside(settings, source);
        if (Overlaps(settings.OutFolder) || Overlaps(settings.AppFolder))
        {
            throw new InvalidDataException($"The output must not lie in {source}, or it would be packed itself.");
        }
    }

    private static void CheckKey(PackSettings settings, ECDsa key, bool isNew)
    {
        var publicKey = PackageLayout.PublicKeyPath(settings.AppFolder, Package);
        // Without a public key in the application folder there is nothing to match, and any key
        // will do. A freshly made key cannot match an existing one, so a mistyped key path is
        // refused here, before Save.
        if (File.Exists(publicKey) && !SigningKey.Matches(key, publicKey))
        {
            throw new InvalidDataException(
                $"{settings.KeyFile} {(isNew ? "does not exist, so it " : "")}is not the key of {publicKey}, which the players " +
                "trust. Name that key; a new application folder is the way to change keys.");
        }
    }

    /// <summary>A hard link to the key, or a copy of it, shows in no path.</summary>
    private static void CheckKeyIsNotPacked(PackSettings settings, PackageManifest manifest)
    {
        var key = settings.KeyFile;
        // A key that is yet to be saved gives null, which equals no asset's hash. The hex must be
        // lower-case, as in BundleWriter, because the hashes are compared as strings.
        var hash = IsPlainFile(key) ? Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(key))) : null;
        if (manifest.Bundles.SelectMany(bundle => bundle.Assets).FirstOrDefault(asset => asset.Sha256 == hash) is { } copy)
        {
            throw new InvalidDataException($"The asset {copy.Path} is the private key, which must not go out to the players.");
        }
    }

    private static void CheckRelease(PackSettings settings, PackageManifest manifest, byte[] manifestFile)
    {
        if (manifestFile.Length > PackageManifest.MaxFileSize)
        {
            throw new InvalidDataException($"Too many assets: a manifest has at most {PackageManifest.MaxFileSize} bytes.");
        }

        // The built-in folder counts only when this run writes a manifest there. An existing
        // manifest of the same version is no obstacle unless Contradicts says so, which lets a run
        // be repeated.
        string[] targets = settings.Builtin ? [settings.OutFolder, BuiltinFolder(settings)] : [settings.OutFolder];
        foreach (var folder in targets)
        {
            var released = Path.Combine(folder, PackageLayout.ManifestFile(Package, manifest.Version));
            if (File.Exists(released) && manifest.Contradicts(File.ReadAllBytes(released)))
            {
                throw new InvalidDataException(
                    $"Version {manifest.Version} is in {folder} already, with other content. Give a new --package-version.");
            }
        }
    }

    /// <summary>Sorted, so that the order in which a file system lists them changes no bundle.</summary>
    private static ILookup<string, string> AssetsByFolder(PackSettings settings)
    {
        // The key is the path up to its last slash: "ui/icons/a.png" belongs to "ui/icons", and
        // "a.png" at the root to ".". Groups keep the order in which their first path comes, so
        // the sorting fixes the order of the bundles too.
        var folders = CheckedFiles(settings, new DirectoryInfo(settings.AssetFolder))
            .Select(file => RelativePath(settings.AssetFolder, file))
            .Order(StringComparer.Ordinal)
            .ToLookup(path => path.LastIndexOf('/') is var slash and >= 0 ? path[..slash] : ".");
        return folders.Count > 0 ? folders : throw new InvalidDataException($"There are no assets in {settings.AssetFolder}.");
    }

    /// <summary>
    /// Walks the tree depth first. Files behind a link keep the link's own path, so a folder that
    /// is linked to is packed under that name as well.
    /// </summary>
    private static IEnumerable<string> CheckedFiles(PackSettings settings, DirectoryInfo folder) =>
        folder.GetFileSystemInfos().SelectMany(entry =>
        {
            var path = entry.FullName;
            if (entry.LinkTarget is not null)
            {
                CheckSource(settings, path);
                // True when the link's target contains the folder that holds the link, as with
                // ui/up leading to the asset root; descending would then never end.
                if (IsWithin(path, folder.FullName))
                {
                    throw new InvalidDataException($"{path} is a link that leads in a circle.");
                }
            }

            return entry is DirectoryInfo inner ? CheckedFiles(settings, inner)
                : IsPlainFile(path) ? [path]
                : throw new InvalidDataException($"{path} is no plain file, and cannot be an asset.");
        });

    private static Dictionary<string, EBundleForm> FormsByFolder(PackSettings settings, ILookup<string, string> folders)
    {
        var forms = new Dictionary<string, EBundleForm>();
        foreach (var (named, form) in settings.Scrambled.Select(folder => (folder, EBundleForm.Scrambled))
                     .Concat(settings.Prefixed.Select(folder => (folder, EBundleForm.Offset))))
        {
            // Brings the option's value into the form of the lookup's keys: "./ui/" becomes "ui",
            // and the asset folder itself ".". A folder that holds only subfolders has no key and
            // is refused below.
            var folder = RelativePath(settings.AssetFolder, Path.Combine(settings.AssetFolder, named));
            if (!folders.Contains(folder))
            {
                throw new InvalidDataException($"'{named}' is no folder with files in {settings.AssetFolder}.");
            }

            // On the first mention the default equals the form and passes. Naming a folder twice
            // with one form is harmless; a second form throws.
            forms[folder] = forms.GetValueOrDefault(folder, form) == form
                ? form
                : throw new InvalidDataException($"'{named}' cannot be both scrambled and prefixed.");
        }

        return forms;
    }

    private static void WriteBundles(PackSettings settings, PackageManifest manifest)
    {
        PartialFile.Sweep(settings.OutFolder);
        foreach (var bundle in manifest.Bundles)
        {
            BundleWriter.Write(settings, bundle);
        }
    }

    private static void WriteApplication(PackSettings settings, PackageManifest manifest, byte[] manifestFile, ECDsa key)
    {
        var folder = Directory.CreateDirectory(BuiltinFolder(settings));
        PartialFile.Sweep(settings.AppFolder);
        PartialFile.Sweep(folder.FullName);
        if (settings.Builtin)
        {
            // Bundles may share a file name, and Distinct copies such a file once.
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
        // Listed after the copying, so that this run's bundles are included; the sorting keeps the
        // list independent of the file system's order.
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

    private static string BuiltinFolder(PackSettings settings) => PackageLayout.PackageFolder(settings.AppFolder, Package);
}
