using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Ostrel.Resources;

/// <summary>One bundle, whose content is its assets end to end. Size and hash are those of the stored file.</summary>
public sealed record BundleEntry(string Name, long Size, string Sha256, EBundleForm Form, IReadOnlyList<AssetEntry> Assets)
{
    [JsonIgnore]
    public string FileName => Sha256 + PackageLayout.BundleExtension;

    internal bool IsWellFormed =>
        Sha256.Length == 2 * SHA256.HashSizeInBytes
        && Sha256.All(char.IsAsciiHexDigitLower)
        && Size >= 0
        && Assets.All(asset => asset is { Offset: >= 0, Size: >= 0 } && asset.Size <= Size - asset.Offset);

    /// <exception cref="InvalidDataException">The size or the hash is not this bundle's.</exception>
    internal void Verify(long size, byte[] hash)
    {
        if (size != Size)
        {
            throw new InvalidDataException($"{FileName} is corrupt: it has {size} bytes instead of {Size}");
        }

        if (Convert.ToHexStringLower(hash) != Sha256)
        {
            throw new InvalidDataException($"{FileName} is corrupt: its SHA-256 hash is not the one in the manifest");
        }
    }

    /// <inheritdoc cref="Verify"/>
    internal void VerifyFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 * 1024);
        Verify(file.Length, SHA256.HashData(file));
    }
}
