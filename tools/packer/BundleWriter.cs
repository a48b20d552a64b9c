using System.Security.Cryptography;
using Ostrel.Boot;

namespace Ostrel.Packer;

/// <summary>Streams assets into one bundle file. The file depends on nothing but their bytes, their order and the form.</summary>
internal sealed class BundleWriter : IDisposable
{
    private readonly EBundleForm _form;
    private readonly PartialFile _file;
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly byte[] _buffer = new byte[64 * 1024];
    private long _fileSize;
    private long _contentSize;

    private BundleWriter(string outFolder, EBundleForm form) => (_file, _form) = (new PartialFile(outFolder), form);

    /// <summary>Writes the assets of one folder, given by their paths, into the output folder.</summary>
    public static BundleEntry Write(PackSettings settings, IGrouping<string, string> folder, EBundleForm form)
    {
        using var writer = new BundleWriter(settings.OutFolder, form);
        if (form == EBundleForm.Offset)
        {
            writer.Store(new byte[Deployment.BundlePrefixLength]);
        }

        AssetEntry[] assets = [.. folder.Select(path => writer.Append(path, Path.Combine(settings.AssetFolder, path)))];
        var bundle = new BundleEntry(folder.Key, writer._fileSize, Hex(writer._hash), form, assets);
        writer._file.Commit(Path.Combine(settings.OutFolder, bundle.FileName));
        return bundle;
    }

    public void Dispose()
    {
        _file.Dispose();
        _hash.Dispose();
    }

    private static string Hex(IncrementalHash hash) => Convert.ToHexStringLower(hash.GetCurrentHash());

    private AssetEntry Append(string assetPath, string filePath)
    {
        using var source = File.OpenRead(filePath);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var offset = _contentSize;
        while (source.Read(_buffer) is var count and > 0)
        {
            var chunk = _buffer.AsSpan(0, count);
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
        _file.Write(bytes);
        _hash.AppendData(bytes);
        _fileSize += bytes.Length;
    }
}
