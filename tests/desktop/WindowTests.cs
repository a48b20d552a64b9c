/*
 * Runs the desktop program as a child process on a virtual X display and judges it by its output,
 * exit code and requests to the test server. StartXvfb supplies the display and Options the
 * arguments that a valid start needs, while xdotool plays the user. The display is declared before
 * the client, so the client is disposed first.
 */
using Ostrel.Boot;
using Ostrel.Packer;

namespace Ostrel.Desktop.Tests;

/// <summary>The real program, in a real window.</summary>
public class WindowTests
{
    [Fact]
    public void A_tap_and_the_Enter_key_each_fetch_again_also_after_a_resize()
    {
        using var site = new Site();
        site.Server.Spoil("version.txt", Fault.Unavailable);
        site.Write("www/version.txt", "\u001b[2J 版本 😀\n");
        using var xvfb = StartXvfb(out var display);
        using var client = Command.Of("Ostrel.Desktop", [.. Options(site), "--console"], display);

        // Waits for exactly this many failures before sending input, so that each input answers a
        // new box. The input is split at spaces, so no single argument may contain one.
        void Answer(int failures, string input)
        {
            client.Until(() => client.Output.Count(line => line.Contains("[Error] 下载失败 ")) == failures);
            using var xdotool = new Command("xdotool", input.Split(' '), display);
            Assert.Equal(0, xdotool.AwaitExit());
        }

        Answer(failures: 1, "mousemove 600 500 click --delay 0 1");
        Answer(failures: 2, "search --name ^Ostrel$ windowsize --sync 600 400 windowmove 0 0 windowfocus --sync key Return");
        // The third failure must be logged before the server is mended, or that fetch could
        // succeed. The exact count also shows that nothing else was printed.
        client.Until(() => client.Output.Count == 3);
        site.Server.Mend();
        // The same relative spot as 600 500, now that the window is 600 by 400.
        Answer(failures: 3, "mousemove 300 250 click 1");

        // The application folder is empty, which only the patch flow minds.
        client.Until(() => client.Output.Any(line => line.Contains("no usable public key")));
        // Control characters arrive escaped, so the body stays on one output line.
        Assert.Contains(@"[Info] 下载完成 : \u001b[2J 版本 😀\n", client.Output);
        // Three failures and one success.
        Assert.Equal(4, site.Server.Requests.Count);
    }

    [Fact]
    public void Update_code_may_ask_for_any_frame_rate()
    {
        using var site = new Site();
        // This test assembly stands in each of these places, so the client finds HotfixEntry in it
        // and runs its Start.
        foreach (var path in Deployment.MetadataImages.Append(Deployment.UpdateAssembly))
        {
            site.Write("assets/" + path, File.ReadAllBytes(typeof(HotfixEntry).Assembly.Location));
        }

        PackageWriter.Pack(site.Packing with { Builtin = true });
        using var xvfb = StartXvfb(out var display);
        using var client = Command.Of("Ostrel.Desktop", Options(site), display);

        // Start logs this only after ten yields at the highest frame rate, so the line proves that
        // the loop kept running.
        client.Until(() => client.Output.Contains($"[Info] {HotfixEntry.Survived}"));
    }

    /// <summary>
    /// Null passes no options at all, so the first required one is named. An empty string passes a
    /// complete set, which leaves the missing display as the only complaint.
    /// </summary>
    [Theory]
    [InlineData("", "no display")]
    [InlineData("--fast", "--fast")]
    [InlineData("--play-mode simulated", "offline")]
    [InlineData("--font", "--font")]
    [InlineData("--font @sans.ttf", "the font '@sans.ttf'")]
    [InlineData(null, "--version-url")]
    public void Refuses_to_start_in_one_clear_line(string? extra, string advice)
    {
        using var site = new Site();
        string[] options = extra is null ? [] : [.. Options(site), .. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        using var client = Command.Of("Ostrel.Desktop", options);

        Assert.Equal(1, client.AwaitExit());
        Assert.Contains(advice, Assert.Single(client.Errors));
        Assert.Empty(site.Server.Requests);
    }

    private static Command StartXvfb(out string display)
    {
        // With -displayfd 1 the server picks a free display number and prints it once it is ready,
        // so waiting for output also waits for readiness. A printed 5 becomes ":5".
        var xvfb = new Command("Xvfb", ["-displayfd", "1", "-screen", "0", "1200x800x24", "-nolisten", "tcp"]);
        xvfb.Until(() => !xvfb.Output.IsEmpty);
        display = ":" + xvfb.Output.Single();
        return xvfb;
    }

    private static string[] Options(Site site) =>
    [
        "--version-url", site.VersionUrl, "--host", site.Server.Address,
        "--app", site.PathOf("app"), "--data", site.PathOf("data"),
    ];
}
