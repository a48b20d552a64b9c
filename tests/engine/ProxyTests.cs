using System.Net;

namespace Ostrel.Engine.Tests;

public class ProxyTests
{
    // The default proxy belongs to the whole process, and no other test of this project sends a request.
    [Fact]
    public void Only_other_machines_are_asked_through_the_proxy() => Sandbox.Run(() =>
    {
        using var site = new Site();
        using var proxy = new FileServer("");
        HttpClient.DefaultProxy = new WebProxy(proxy.Address);
        var player = new Player();

        Assert.Equal("100", player.Await(new WebTextRequest(site.VersionUrl)).Text);
        Assert.Equal("100", player.Await(new WebTextRequest(site.VersionUrl.Replace("127.0.0.1", "localhost"))).Text);
        player.Await(new WebTextRequest("http://example.invalid/version.txt"));

        Assert.Equal(["http://example.invalid/version.txt"], proxy.Requests);
    });
}
