using FontStashSharp;

namespace Ostrel.Desktop;

/// <summary>Finds and opens the font that all text is drawn in.</summary>
internal static class FontFile
{
    /// <summary>Fonts with Chinese and Latin letters that come with Linux, Windows and macOS, best first.</summary>
    private static readonly string[] _systemFonts =
    [
        "wqy-microhei.ttc", "NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf", "NotoSansSC-Regular.otf",
        "SourceHanSans-Regular.ttc", "SourceHanSansCN-Regular.otf", "wqy-zenhei.ttc", "uming.ttc",
        "msyh.ttc", "msyh.ttf", "simhei.ttf", "simsun.ttc",
        "PingFang.ttc", "Hiragino Sans GB.ttc", "STHeiti Medium.ttc", "STHeiti Light.ttc", "Arial Unicode.ttf",
    ];

    /// <summary>Opens the named font, or else the best of the system's.</summary>
    /// <exception cref="StartupException">There is no usable font.</exception>
    public static FontSystem Load(string? path)
    {
        if (path is not null)
        {
            return TryLoad(path, out var reason)
                ?? throw new StartupException($"Cannot use the font '{path}': {reason} Give --font a TrueType or OpenType file.");
        }

        return Candidates().Select(file => TryLoad(file, out _)).FirstOrDefault(font => font is not null)
            ?? throw new StartupException(
                "Found no font with Chinese characters. Install one (on Debian: fonts-wqy-microhei), or name one with --font.");
    }

    /// <summary>The paths of the system's fonts that would do, best first.</summary>
    public static IEnumerable<string> Candidates()
    {
        var installed = InstalledFiles().ToLookup(file => Path.GetFileName(file), StringComparer.OrdinalIgnoreCase);
        return _systemFonts.SelectMany(name => installed[name]);
    }

    private static IEnumerable<string> InstalledFiles()
    {
        string[] folders =
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
            "/usr/share/fonts", "/usr/local/share/fonts", "/System/Library/Fonts", "/Library/Fonts",
        ];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4 };
        return folders.Where(Directory.Exists).SelectMany(folder => Directory.EnumerateFiles(folder, "*", everywhere));
    }

    private static FontSystem? TryLoad(string path, out string reason)
    {
        try
        {
            // Without kerning, a text is as wide as its characters together, which is what the line breaker counts on.
            var fonts = new FontSystem { DefaultCharacter = '?', UseKernings = false };
            fonts.AddFont(FontTables.CheckedFirstFace(File.ReadAllBytes(path)));
            reason = "";
            return fonts;
        }
        catch (Exception error)
        {
            reason = error.Reason();
            return null;
        }
    }
}
