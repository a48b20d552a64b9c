using System.Formats.Tar;

namespace Ostrel.Packer;

/// <summary>What a path leads to on the disk. Its end need not exist yet.</summary>
internal static class Places
{
    private const int MaxLinks = 40;

    /// <summary>The full path with every link in it followed.</summary>
    /// <exception cref="InvalidDataException">The links never end.</exception>
    public static string Resolve(string path)
    {
        var links = 0;
        return Follow(Path.GetFullPath(path));

        // Name by name, because ".." after a link leads out of the link's target.
        string Follow(string route)
        {
            var place = Path.GetPathRoot(route)!;
            foreach (var name in route[place.Length..].Split(['/', Path.DirectorySeparatorChar]))
            {
                var next = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Join(place, name)));
                place = new FileInfo(next).LinkTarget is not { } target ? next
                    : ++links <= MaxLinks ? Follow(Path.Combine(place, target))
                    : throw new InvalidDataException($"{path} is a link that leads in a circle.");
            }

            return place;
        }
    }

    /// <summary>Whether the path ends in the folder, or passes through it and so can be reached from there.</summary>
    public static bool IsWithin(string folder, string path)
    {
        var resolved = Resolve(folder);
        return SelfAndParents(path)
            .Select(step => RelativePath(resolved, Resolve(step)))
            .Any(relative => !Path.IsPathRooted(relative) && relative.Split('/')[0] != "..");
    }

    public static bool CanBeFolder(string path) => Directory.Exists(SelfAndParents(path).FirstOrDefault(Path.Exists));

    /// <summary>False for a pipe or a device, whose reading might never end.</summary>
    public static bool IsPlainFile(string path)
    {
        var file = new FileInfo(Resolve(path));
        if (file is not { Exists: true, Length: 0 })
        {
            return file.Exists;
        }

        // Those pass for empty files, and only the tar writer tells a file's kind without opening it.
        using var archive = new MemoryStream();
        using var writer = new TarWriter(archive);
        writer.WriteEntry(file.FullName, file.Name);
        return new TarReader(new MemoryStream(archive.ToArray())).GetNextEntry()!.EntryType == TarEntryType.RegularFile;
    }

    public static string RelativePath(string folder, string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetRelativePath(folder, path)).Replace(Path.DirectorySeparatorChar, '/');

    private static IEnumerable<string> SelfAndParents(string path)
    {
        for (var step = Path.GetFullPath(path); step is not null; step = Path.GetDirectoryName(step))
        {
            yield return step;
        }
    }
}
