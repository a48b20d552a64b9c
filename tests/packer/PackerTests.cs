/*
 * Runs the packer as a separate process on a temporary site and checks its exit code, its output
 * and the files it leaves. Run starts it with the arguments from Arguments, which fills in the
 * site's settings for options a test leaves out. Refusals go through AssertRefused, which compares
 * the site before and after by means of Contents. Where a test needs an earlier release, it first
 * calls PackageWriter.Pack in its own process, and the command then works on what that left.
 */
using System.Security.Cryptography;
using Ostrel.Boot;

namespace Ostrel.Packer.Tests;

public class PackerTests
{
    [Fact]
    public void Stores_each_folder_in_its_form_and_keeps_the_key_private()
    {
        using var site = new Site();
        // Each file holds the last character of its path. a/2 is written before a/1 so that the
        // order inside the bundle shows sorting, not the order of creation.
        Array.ForEach(["top", "a/2", "a/1", "a/deep/3", "b/4"], path => site.Write("assets/" + path, path[^1..]));
        // Folder a is scrambled byte by byte with the key and joined in path order. Its subfolder
        // a/deep is a bundle of its own and stays plain, b gets 32 zero bytes in front, and the
        // file at the top forms the last bundle.
        byte[][] expected =
            [['1' ^ BundleStream.KEY, '2' ^ BundleStream.KEY], [.. "3"u8], [.. new byte[32], .. "4"u8], [.. "p"u8]];
        // The hash covers the bytes as stored, after scrambling or prefixing.
        static string NameOf(byte[] bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle)) + ".bundle";

        using var packer = Run(site, "--scramble", "./a/", "--prefix", "b", "--builtin");

        Assert.Equal(0, packer.AwaitExit());
        Assert.Contains("Created a new signing key", packer.Output.First());
        // With --builtin the application folder receives the same set of files as the output
        // folder.
        foreach (var folder in new[] { site.Packing.OutFolder, site.PathOf("app/DefaultPackage") })
        {
            // Two files come on top of the four bundles, the version file being one of them.
            Assert.Equal(expected.Length + 2, Directory.GetFiles(folder).Length);
            Assert.Equal("1", File.ReadAllText(Path.Combine(folder, "DefaultPackage.version")));
            Assert.All(expected, bytes => Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, NameOf(bytes)))));
        }

        Assert.StartsWith("-----BEGIN PUBLIC KEY-----", File.ReadAllText(site.PathOf("app/DefaultPackage.pub")));
        // Unix modes cannot be read on Windows. The comparison is exact, so a bit for the group or
        // for others fails it.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(site.Packing.KeyFile));
        }
    }

    [Theory]
    [InlineData("--package-version ../2", "no package version")]
    [InlineData("--scramble typo", "no folder with files")]
    [InlineData("--scramble a --prefix a", "both")]
    [InlineData("--assets @/nowhere", "nowhere")]
    [InlineData("--key @/www/version.txt", "no ECDSA P-256 private key")]
    [InlineData("--key @/app/signing.key", "must not lie in")]
    [InlineData("--out @/assets/out", "packed itself")]
    [InlineData("--app @/www/version.txt", "a file is in the way")]
    [InlineData("--fast", "--fast")]
    public void Refuses_bad_input_in_one_line_and_publishes_nothing(string options, string reason)
    {
        using var site = new Site();
        site.Write("assets/a/1", "1");

        AssertRefused(site, options, reason);
    }

    /// <summary>
    /// The shell text runs in the site's folder after two releases and before the refused run, so
    /// it can plant links, pipes or changed files. The second column holds options that replace the
    /// usual ones. In the last row the file gets its released content back, and --scramble alone
    /// makes the bundle differ from version 1.
    /// </summary>
    [Theory]
    [InlineData("ln -s ../keys/game.key assets/k", "", "private key must not")]
    [InlineData("ln -s ../../keys assets/a/k", "", "private key must not")]
    [InlineData("ln -s keys/old old; ln -s ../old/../game.key assets/k", "", "private key must not")]
    [InlineData("ln keys/game.key assets/k", "", "is the private key")]
    [InlineData("ln -s keys link", "--assets @/link", "private key must not")]
    [InlineData("ln -s keys link", "--out @/link", "private key must not")]
    [InlineData("ln -s keys link", "--app @/link", "private key must not")]
    [InlineData("ln -s ../keys app/k", "--key @/app/k/game.key", "private key must not")]
    [InlineData("ln -s assets link", "--out @/link/out", "packed itself")]
    [InlineData("ln -s ../www assets/www", "", "packed itself")]
    [InlineData("ln -s ../app/DefaultPackage assets/built", "", "packed itself")]
    [InlineData("ln -s .. assets/a/up", "", "circle")]
    [InlineData("ln -s loop assets/loop", "", "circle")]
    [InlineData("ln -s gone assets/z", "", "no plain file")]
    [InlineData("mkfifo assets/z", "", "no plain file")]
    [InlineData("", "--key @/keys/gmae.key", "a new application folder")]
    [InlineData("", "--key @/keys/old/game.key", "a new application folder")]
    [InlineData("", "--package-version 1", "other content")]
    [InlineData("", "--package-version 1 --out @/www/PC/101 --builtin", "other content")]
    [InlineData("printf 1 >assets/a/1", "--package-version 1 --scramble a", "other content")]
    public void A_slip_after_a_release_changes_nothing(string shell, string options, string reason)
    {
        using var site = new Site();
        site.Write("assets/a/1", "1");
        // This release uses its own key and application folder, which leaves a valid key that does
        // not belong to the site's usual application folder.
        PackageWriter.Pack(site.Packing with { KeyFile = site.PathOf("keys/old/game.key"), AppFolder = site.PathOf("old-app") });
        PackageWriter.Pack(site.Packing with { KeyFile = site.PathOf("keys/game.key"), Builtin = true });
        // Packing version 1 again now means other content under a published number.
        site.Write("assets/a/1", "changed");
        // With -c, sh takes the first argument after the script as $0, so the folder needs no
        // escaping in the script. The -e stops at a failed command, and the exit code checked
        // below reports it.
        using var setUp = new Command("sh", ["-ec", $"cd \"$0\"; {shell}", site.PathOf("")]);
        Assert.Equal(0, setUp.AwaitExit());

        // A usual option is dropped when the row names it: "--package-version 1" displaces version
        // 2 but keeps the key.
        string[] usual = ["--key @/keys/game.key", "--package-version 2"];
        AssertRefused(site, string.Join(' ', [options, .. usual.Where(each => !options.Contains(each.Split(' ')[0]))]), reason);
    }

    [Fact]
    public void Packs_the_same_content_again_through_links_and_clears_what_a_killed_run_left()
    {
        using var site = new Site();
        site.Write("common/empty", "");
        site.Write("assets/@a/1", "1");
        Directory.CreateSymbolicLink(site.PathOf("assets/b"), "../common");
        File.CreateSymbolicLink(site.PathOf("assets/c"), "@a/1");
        Directory.CreateSymbolicLink(site.PathOf("link"), "assets");
        var released = PackageWriter.Pack(site.Packing with { Prefixed = ["@a"] });
        // Leftovers lie in the output folder, the application folder and the package folder within
        // it, and the next run must clear the three of them.
        string[] litter = ["www/PC/100/1.partial", "app/2.partial", "app/DefaultPackage/3.partial"];
        Array.ForEach(litter, path => site.Write(path, "half a file"));

        using var packer = Run(site, "--assets", site.PathOf("link/"), "--prefix", "@a");

        Assert.Equal(0, packer.AwaitExit());
        // Linked files are listed under the path of the link, not of its target.
        Assert.Equal(["@a/1", "b/empty", "c"], released.Bundles.SelectMany(bundle => bundle.Assets, (_, asset) => asset.Path));
        Assert.DoesNotContain(packer.Output, line => line.Contains("Created"));
        Assert.DoesNotContain(litter, path => File.Exists(site.PathOf(path)));
    }

    [Fact]
    public void A_key_that_cannot_be_written_leaves_no_file()
    {
        // No file may grow. The runtime itself would need one to map its code twice.
        const string FullDisk = "trap '' XFSZ; ulimit -f 0; DOTNET_EnableWriteXorExecute=0 exec dotnet \"$0\" \"$@\"";
        using var site = new Site();
        site.Write("assets/a/1", "1");
        var before = Contents(site);

        // The assembly's path becomes $0 in the script and the rest "$@". XFSZ is ignored there,
        // and stays so across exec, so a write past the limit returns an error to the packer
        // instead of killing it.
        using var packer = new Command("sh", ["-c", FullDisk, typeof(PackageWriter).Assembly.Location, .. Arguments(site, [])]);

        Assert.Equal(1, packer.AwaitExit());
        Assert.Equal(before, Contents(site));
    }

    /// <summary>An @ in the options stands for the site's folder.</summary>
    private static void AssertRefused(Site site, string options, string reason)
    {
        var before = Contents(site);
        // The @ is replaced after the split, so a site folder with a space in its path remains one
        // argument.
        var words = options.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        using var packer = Run(site, [.. words.Select(word => word.Replace("@", site.PathOf("")))]);

        Assert.Equal(1, packer.AwaitExit());
        // Assert.Single also fails when there is more than one line of errors.
        Assert.Contains(reason, Assert.Single(packer.Errors));
        Assert.Equal(before, Contents(site));
    }

    /// <summary>Every folder of the site, and every file with the time of its last change.</summary>
    private static (string, DateTime?)[] Contents(Site site)
    {
        // Setting this property replaces its default, so hidden files are included. Skipping links
        // keeps the walk from running in circles.
        var noLinks = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        var entries = new DirectoryInfo(site.PathOf("")).GetFileSystemInfos("*", noLinks);
        // Folders get null for the time, because a temporary file that comes and goes changes its
        // folder's time. Sorting is needed since the file system promises no order.
        return [.. entries.Select(entry => (entry.FullName, (entry as FileInfo)?.LastWriteTimeUtc)).Order()];
    }

    private static Command Run(Site site, params string[] options) => Command.Of("Ostrel.Packer", Arguments(site, options));

    /// <summary>The site's own settings fill in for required options that are not given.</summary>
    private static string[] Arguments(Site site, string[] options)
    {
        var (assets, version, key, output, app) = site.Packing;
        string[][] required =
            [["--assets", assets], ["--package-version", version], ["--key", key], ["--out", output], ["--app", app]];
        // An option counts as given when its name is a word of its own among the options.
        var defaults = required.Where(option => !options.Contains(option[0])).SelectMany(option => option);
        return [.. defaults, .. options];
    }
}
