/*
 * Joins the assets of one folder end to end into one bundle, scrambled chunk by chunk or placed
 * behind a block of zero bytes if the form says so. Describe runs Fill without a file and so
 * yields only sizes and hashes; Write runs the same Fill into a partial file and commits it if the
 * asset entries equal the described ones. Both send their bytes through Store, which keeps file,
 * bundle hash and file size in step.
 */
using System.Security.Cryptography;
using Ostrel.Boot;

namespace Ostrel.Packer;

/// <summary>Streams assets into one bundle file. The file depends on nothing but their bytes, their order and the form.</summary>
internal sealed class BundleWriter : IDisposable
{
    private readonly EBundleForm _form;
    private readonly PartialFile? _file;
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly byte[] _buffer = new byte[64 * 1024];
    private long _fileSize;
    private long _contentSize;

    private BundleWriter(PartialFile? file, EBundleForm form) => (_file, _form) = (file, form);

    /// <summary>The bundle that the assets of one folder, given by their paths, would make. Nothing is written.</summary>
    public static BundleEntry Describe(PackSettings settings, IGrouping<string, string> folder, EBundleForm form)
    {
        using var writer = new BundleWriter(file: null, form);
        return writer.Fill(settings.AssetFolder, folder.Key, folder);
    }

    /// <summary>Writes a bundle that was described into the output folder.</summary>
    public static void Write(PackSettings settings, BundleEntry bundle)
    {
        using var file = new PartialFile(settings.OutFolder);
        using var writer = new BundleWriter(file, bundle.Form);
        var written = writer.Fill(settings.AssetFolder, bundle.Name, bundle.Assets.Select(asset => asset.Path));
        if (!written.Assets.SequenceEqual(bundle.Assets))
        {
            throw new InvalidDataException($"The assets in '{bundle.Name}' changed while they were being packed.");
        }

        file.Commit(Path.Combine(settings.OutFolder, bundle.FileName));
    }

    public void Dispose() => _hash.Dispose();

    private static string Hex(IncrementalHash hash) => Convert.ToHexStringLower(hash.GetCurrentHash());

    private BundleEntry Fill(string assetFolder, string name, IEnumerable<string> paths)
    {
        // The prefix counts towards the file size and the bundle hash but not towards
        // _contentSize, so asset offsets start at 0 in each form.
        if (_form == EBundleForm.Offset)
        {
            Store(new byte[Deployment.BundlePrefixLength]);
        }

        // The spread runs every Append here; a lazy sequence would leave the size and hash below
        // without the assets.
        AssetEntry[] assets = [.. paths.Select(path => Append(path, Path.Combine(assetFolder, path)))];
        return new BundleEntry(name, _fileSize, Hex(_hash), _form, assets);
    }

    private AssetEntry Append(string assetPath, string filePath)
    {
        using var source = File.OpenRead(filePath);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Assets of 10 and 5 bytes get the offsets 0 and 10.
        var offset = _contentSize;
        while (source.Read(_buffer) is var count and > 0)
        {
            var chunk = _buffer.AsSpan(0, count);
            // The asset's hash must come before Scramble, which changes the buffer in place; the
            // bundle's hash covers the bytes as stored.
            hash.AppendData(chunk);
            if (_form == EBundleForm.Scrambled)
            {
                BundleStream.Scramble(chunk);
            }

            Store(chunk);
            _contentSize += count;
        }

        return new AssetEntry(assetPath, offset, _contentSize - offset, Hex(hash));
    }

    private void Store(ReadOnlySpan<byte> bytes)
    {
        _file?.Write(bytes);
        _hash.AppendData(bytes);
        _fileSize += bytes.Length;
    }
}
