/*
 * Boots the first scene against a local test site and follows the fetch of the version text. The
 * boot component stays disabled until a fetch succeeds, so the tests wait for IsEnabled as the
 * sign of success. A failure logs one error and shows a box, and tapping it starts the next fetch.
 */
namespace Ostrel.Boot.Tests;

public class VersionFetchTests
{
    /// <summary>
    /// An empty body counts as success, and spaces and line breaks are kept untrimmed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" 版本 7\r\n")]
    public void The_whole_body_becomes_the_game_version(string body) => Sandbox.Run(() =>
    {
        using var site = new Site();
        site.Write("www/version.txt", body);
        var player = site.Boot();

        player.Until(() => BootScene.Instance!.IsEnabled);

        Assert.Equal(body, BootScene.Instance!.gameVersion);
        Assert.Equal($"[Info] 下载完成 : {body}", player.Log[0]);
    });

    [Theory]
    [InlineData(Fault.None, "refused")]
    [InlineData(Fault.NotFound, "HTTP 404")]
    [InlineData(Fault.Cut, "ended prematurely")]
    [InlineData(Fault.Stall, "no complete answer")]
    [InlineData(Fault.Endless, "longer than")]
    public void A_failure_shows_the_box_and_OK_fetches_again(Fault fault, string reason) => Sandbox.Run(() =>
    {
        // Fault.None stands for a server that does not listen at all; the other faults need a
        // connection first.
        using var site = new Site(listening: fault != Fault.None);
        site.Server.Spoil("version.txt", fault);
        var player = site.Boot();

        player.AwaitBoxDespiteStalls(site);
        Assert.Equal("网络连接失败", player.Box);
        Assert.Matches($@"^\[Error\] 下载失败 .*{site.VersionUrl}.*{reason}", Assert.Single(player.Log));
        Assert.False(BootScene.Instance!.IsEnabled);

        // The cause must be gone before the tap, since the tap starts the new fetch.
        site.Server.Mend();
        if (fault == Fault.None)
        {
            site.Server.Listen();
        }

        player.Tap();
        player.Until(() => BootScene.Instance.IsEnabled);
    });

    /// <summary>
    /// In turn: nothing, no absolute address, a scheme other than HTTP, and a port above 65535.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.0.0.1:99999/")]
    public void A_malformed_address_fails_and_the_retry_takes_the_new_one(string address) => Sandbox.Run(() =>
    {
        using var site = new Site();
        site.Install();
        var player = new Player(FirstScene.Build(new FirstSceneSettings(address, site.Server.Address)));
        Assert.Equal("网络连接失败", player.AwaitBox());

        // The retry reads urlPath anew, so changing the field before the tap is enough.
        Scene.FindObjectByType<DowndloadVersion>()!.urlPath = site.VersionUrl;
        player.Tap();

        player.Until(() => BootScene.Instance!.IsEnabled);
    });
}
