using System.Collections.Concurrent;
using System.Text;

namespace Ostrel.Resources;

/// <summary>
/// The folder of downloaded bundles, which several threads and several clients may share.
/// A file gets its final name only when it is whole. All members but <see cref="HasSeen"/> go to the disk.
/// </summary>
internal sealed class BundleCache(string folder)
{
    private readonly ConcurrentDictionary<string, bool> _seen = new();

    public string PathOf(BundleEntry bundle) => Path.Combine(folder, bundle.FileName);

    /// <summary>What <see cref="LookFor"/> last found.</summary>
    public bool HasSeen(BundleEntry bundle) => _seen.GetValueOrDefault(bundle.Sha256);

    /// <summary>Goes by name and size, so that a start hashes only what it opens.</summary>
    public bool LookFor(BundleEntry bundle) =>
        _seen[bundle.Sha256] = new FileInfo(PathOf(bundle)) is { Exists: true } file && file.Length == bundle.Size;

    public PartialFile BeginFile() => new(folder);

    public void Commit(BundleEntry bundle, PartialFile file)
    {
        file.Commit(PathOf(bundle));
        _seen[bundle.Sha256] = true;
    }

    public void Drop(BundleEntry bundle)
    {
        _seen[bundle.Sha256] = false;
        PartialFile.TryDelete(PathOf(bundle));
    }

    public void WriteText(string fileName, string text) =>
        PartialFile.WriteAllBytes(Path.Combine(folder, fileName), Encoding.UTF8.GetBytes(text));

    public void Sweep() => PartialFile.Sweep(folder);
}
