using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Ostrel.Resources;

/// <summary>
/// All that one version of a package holds. Its file is a line with a signature in Base64 (ECDSA P-256, SHA-256),
/// followed by the JSON that was signed.
/// </summary>
public sealed record PackageManifest(string Package, string Version, IReadOnlyList<BundleEntry> Bundles)
{
    /// <summary>The most that a client reads of a manifest file.</summary>
    public const int MaxFileSize = 32 * 1024 * 1024;

    /// <summary>Writes the manifest file.</summary>
    public byte[] Sign(ECDsa privateKey)
    {
        var json = ToJson();
        var signature = Convert.ToBase64String(privateKey.SignData(json, HashAlgorithmName.SHA256));
        return [.. Encoding.ASCII.GetBytes(signature), (byte)'\n', .. json];
    }

    /// <summary>Whether a manifest file, whoever signed it, has other bundles. A garbled one contradicts nothing.</summary>
    public bool Contradicts(ReadOnlySpan<byte> file)
    {
        try
        {
            var other = JsonSerializer.Deserialize(file[(file.IndexOf((byte)'\n') + 1)..], ManifestJson.Default.PackageManifest);
            return other is not null && !(this with { Bundles = other.Bundles }).ToJson().SequenceEqual(ToJson());
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Reads a manifest file. Nothing in it is parsed before its signature holds.</summary>
    /// <exception cref="InvalidDataException">It is not this key's manifest of this package and version.</exception>
    internal static PackageManifest Read(ReadOnlySpan<byte> file, ECDsa publicKey, string package, string version)
    {
        InvalidDataException Refusal(string reason) =>
            new($"The manifest {PackageLayout.ManifestFile(package, version)} {reason}");

        var lineEnd = file.IndexOf((byte)'\n');
        var json = file[(lineEnd + 1)..];
        var signature = new byte[64];
        if (lineEnd < 0 || !Convert.TryFromBase64String(Encoding.ASCII.GetString(file[..lineEnd]), signature, out _))
        {
            throw Refusal("is garbled: it does not begin with a signature");
        }

        if (!publicKey.VerifyData(json, signature, HashAlgorithmName.SHA256))
        {
            throw Refusal("has a bad signature: it is damaged, or signed with another key");
        }

        var manifest = JsonSerializer.Deserialize(json, ManifestJson.Default.PackageManifest);
        if (manifest is null || !manifest.Bundles.All(bundle => bundle is { IsWellFormed: true }))
        {
            throw Refusal("is malformed");
        }

        return manifest.Package == package && manifest.Version == version
            ? manifest
            : throw Refusal($"was signed for another release: {manifest.Package} {manifest.Version}");
    }

    private byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, ManifestJson.Default.PackageManifest);
}
