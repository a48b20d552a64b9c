using System.Security.Cryptography;
using Ostrel.Boot;

namespace Ostrel.Packer.Tests;

public class PackerTests
{
    [Fact]
    public void Stores_each_folder_in_its_form_and_keeps_the_key_private()
    {
        using var site = new Site();
        Array.ForEach(["top", "a/2", "a/1", "a/deep/3", "b/4"], path => site.Write("assets/" + path, path[^1..]));
        byte[][] expected =
            [['1' ^ BundleStream.KEY, '2' ^ BundleStream.KEY], [.. "3"u8], [.. new byte[32], .. "4"u8], [.. "p"u8]];
        static string NameOf(byte[] bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle)) + ".bundle";

        using var packer = Run(site, "--scramble", "./a/", "--prefix", "b", "--builtin");

        Assert.Equal(0, packer.AwaitExit());
        foreach (var folder in new[] { site.Packing.OutFolder, site.PathOf("app/DefaultPackage") })
        {
            Assert.Equal(expected.Length + 2, Directory.GetFiles(folder).Length);
            Assert.Equal("1", File.ReadAllText(Path.Combine(folder, "DefaultPackage.version")));
            Assert.All(expected, bytes => Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, NameOf(bytes)))));
        }

        Assert.StartsWith("-----BEGIN PUBLIC KEY-----", File.ReadAllText(site.PathOf("app/DefaultPackage.pub")));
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
    [InlineData("--fast", "--fast")]
    public void Refuses_bad_input_in_one_line_and_publishes_nothing(string options, string reason)
    {
        using var site = new Site();
        site.Write("assets/a/1", "1");

        using var packer = Run(site, [.. options.Split(' ').Select(word => word.Replace("@", site.PathOf("")))]);

        Assert.Equal(1, packer.AwaitExit());
        Assert.Contains(reason, Assert.Single(packer.Errors));
        Assert.False(Directory.Exists(site.Packing.OutFolder));
    }

    /// <summary>Runs the real program. The site's own settings fill in for required options that are not given.</summary>
    private static Command Run(Site site, params string[] options)
    {
        var (assets, version, key, output, app) = site.Packing;
        string[][] required =
            [["--assets", assets], ["--package-version", version], ["--key", key], ["--out", output], ["--app", app]];
        var defaults = required.Where(option => !options.Contains(option[0])).SelectMany(option => option);
        return Command.Of("Ostrel.Packer", [.. defaults, .. options]);
    }
}
