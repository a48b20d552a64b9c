namespace Ostrel.Resources;

/// <summary>
/// A file under construction, with a name of its own: it takes its final name in one step, or leaves nothing behind.
/// It stays locked all the while, which is how <see cref="Sweep"/> tells it from what a killed process has left.
/// </summary>
public sealed class PartialFile : IDisposable
{
    private const string Extension = ".partial";

    private readonly FileStream _stream;

    public PartialFile(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{Guid.NewGuid():N}{Extension}");
        _stream = new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete, bufferSize: 0);
    }

    /// <summary>Replaces a file, so that a reader sees either all of the old one or all of the new one.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new PartialFile(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file.Write(bytes);
        file.Commit(path);
    }

    /// <summary>Deletes the folder's partial files that nobody is writing, as far as it can.</summary>
    public static void Sweep(string folder) => Try(() =>
    {
        foreach (var path in Directory.GetFiles(folder, "*" + Extension))
        {
            Try(() => File.OpenHandle(path, share: FileShare.None, options: FileOptions.DeleteOnClose).Dispose());
        }
    });

    public void Write(ReadOnlySpan<byte> bytes) => _stream.Write(bytes);

    public void Write(Stream source) => source.CopyTo(_stream);

    /// <summary>Gives the file its final name, which must lie in the same folder.</summary>
    public void Commit(string path) => File.Move(_stream.Name, path, overwrite: true);

    public void Dispose()
    {
        TryDelete(_stream.Name);
        _stream.Dispose();
    }

    internal static void TryDelete(string path) => Try(() => File.Delete(path));

    private static void Try(Action tidyUp)
    {
        try
        {
            tidyUp();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // In use, gone already, or not ours to change: none of which should hide the error that is being cleaned up after.
        }
    }
}
