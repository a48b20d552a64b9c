using Ostrel.Boot;
using Ostrel.Packer;
using Ostrel.Resources;

namespace Ostrel.TestSupport;

/// <summary>A deployment in a temporary folder: assets, a content host, an installed application and its data.</summary>
public sealed class Site : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ostrel-").FullName;

    public Site(bool listening = true)
    {
        Write("www/version.txt", "100");
        Server = new FileServer(PathOf("www"), listening);
    }

    public FileServer Server { get; }

    public string VersionUrl => Server.Address + "/version.txt";

    public string ContentUrl => Server.Address + "/PC/100";

    /// <summary>The settings that put version 1 on this site's host.</summary>
    public PackSettings Packing => new(PathOf("assets"), "1", PathOf("signing.key"), PathOf("www/PC/100"), PathOf("app"));

    public string CacheFolder => PathOf("data/" + Deployment.PackageName);

    public string PathOf(string relativePath) => Path.Combine(_root, relativePath);

    public void Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string relativePath, byte[] bytes) => PartialFile.WriteAllBytes(PathOf(relativePath), bytes);

    public string[] Cached(string pattern) => Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder, pattern) : [];

    /// <summary>Points the engine at this site's application and data.</summary>
    public void Install() => (Application.AppContentFolder, Application.AppDataFolder) = (PathOf("app"), PathOf("data"));

    /// <summary>Starts the real first scene against this site.</summary>
    public Player Boot(EResourceRunMode mode = EResourceRunMode.HostMode)
    {
        Install();
        return new Player(FirstScene.Build(new FirstSceneSettings(VersionUrl, Server.Address, mode)));
    }

    public void Dispose()
    {
        Server.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A download that the test has left running wrote a file meanwhile; the folder is a temporary one.
        }
    }
}
