using static Ostrel.Boot.Tests.BootPlay;

namespace Ostrel.Boot.Tests;

public class PatchFlowTests
{
    [Fact]
    public void A_first_start_asks_downloads_and_hands_over() => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        site.Publish();
        var player = site.Boot(EResourceRunMode.SimulatedMode);

        Assert.StartsWith($"{Offer}, 总数 3, ", player.AwaitBox());
        player.Steps(50);
        Assert.Equal(0, site.Server.CountOf(".bundle"));
        Assert.Null(player.PlayOn(site));
        PatchUpdater.Run();

        Assert.Equal(
        [
            "[Info] 下载完成 : 100",
            "[Info] 资源系统运行模式：HostMode",
            "[Info] 开始补丁更新...",
            "[Info] FSM change FsmPatchInit to FsmUpdateStaticVersion",
            "[Info] FSM change FsmUpdateStaticVersion to FsmUpdateManifest",
            "[Info] FSM change FsmUpdateManifest to FsmCreateDownloader",
            "[Info] 创建补丁下载器.",
            "[Info] 一共发现了3个资源需要更新下载。",
            "[Info] FSM change FsmCreateDownloader to FsmDownloadWebFiles",
            "[Info] FSM change FsmDownloadWebFiles to FsmPatchDone",
            "[Info] 补丁流程更新完毕！！！",
            "[Info] SupplementAotMetadata:Assets/Art/Codes/core-library.dll. mode:SupersetMatch ret:Ok",
            "[Info] SupplementAotMetadata:Assets/Art/Codes/base-library.dll. mode:SupersetMatch ret:AlreadyLoaded",
            "[Info] SupplementAotMetadata:Assets/Art/Codes/core-extensions.dll. mode:SupersetMatch ret:BadImage",
            "[Info] SupplementAotMetadata:Assets/Art/Codes/external-libraries.dll. mode:SupersetMatch ret:Ok",
            "[Info] SupplementAotMetadata:Assets/Art/Codes/audio-binding.dll. mode:SupersetMatch ret:Ok",
            "[Info] update code started",
            "[Warning] 补丁更新已经正在进行中!",
        ], player.Log);
        Assert.Equal(["更新完成了 !!!", "100 %"], player.Texts[1..]);
        Assert.Equal((EResourceRunMode.HostMode, "1"), (BootScene.GamePlayMode, PatchUpdater.PackageVersion));
        Assert.Matches(@"^/PC/100/DefaultPackage\.version\?\d+$", site.Server.Requests.ElementAt(1));
    });

    [Fact]
    public void A_warm_start_neither_asks_nor_downloads() => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        var (code, maps, text) = site.Publish();
        site.Cache(code, maps, text);
        var player = site.Boot();

        player.Until(() => player.Starts() > 0);

        Assert.Contains("[Info] 没有发现需要下载的资源", player.Log);
        Assert.Equal(0, site.Server.CountOf(".bundle"));
        Assert.False(Scene.FindObjectByType<StartController>()!.needUpdate);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_changed_bundle_is_downloaded(bool builtin) => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        var (code, maps, text) = site.Publish("1", builtin);
        site.Cache(builtin ? [] : [code, maps, text]);
        site.Write("assets/Text/hello.txt", "hello again");
        var changed = site.Publish("2").Text;

        Assert.Null(site.Boot().PlayOn(site));

        Assert.Equal((1, 1), (site.Server.CountOf(".bundle"), site.Server.CountOf(changed.FileName)));
    });

    [Fact]
    public void Assets_go_on_loading_after_a_second_boot_object() => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        site.Publish();
        var player = site.Boot();
        Assert.Null(player.PlayOn(site));

        Scene.Load(new SceneObject("Second") { new BootScene { hostServerIP = site.Server.Address } });
        player.Until(() => player.Problems is ["[Warning] 补丁更新已经正在进行中!"]);

        Assert.NotNull(player.Await(ResourcePackageManager.BeginAssetLoad(typeof(BytesAsset), "Maps/arena.txt")).AssetObject);
        var package = ResourcePackageManager.FindResourcePackage(Deployment.PackageName)!;
        Assert.Equal(0, package.CreatePatchDownloader(1, 0).PendingFileCount);
    });

    [Fact]
    public void Offline_mode_reads_all_three_forms_and_never_asks_the_content_host() => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        site.Publish(builtin: true);
        var player = site.Boot(EResourceRunMode.OfflineMode);
        string Load(string path) => System.Text.Encoding.UTF8.GetString(
            ((BytesAsset)player.Await(ResourcePackageManager.BeginAssetLoad(typeof(BytesAsset), path)).AssetObject!).Bytes);

        Assert.Null(player.PlayOn(site));

        Assert.Equal(("an arena", "hello, player"), (Load("Maps/arena.txt"), Load("Text/hello.txt")));
        Assert.Equal(["/version.txt"], site.Server.Requests);
    });

    [Theory]
    [InlineData(RuntimePlatform.Android, "//Android/100/")]
    [InlineData(RuntimePlatform.IPhone, "//IPhone/100/")]
    [InlineData(RuntimePlatform.WebGL, "//WebGL/100/")]
    public void The_content_address_is_joined_verbatim(RuntimePlatform platform, string folder) => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        site.Publish();
        Application.RunningPlatform = platform;
        var player = site.Boot();
        BootScene.Instance!.hostServerIP += "/";

        player.AwaitBox();

        Assert.StartsWith(folder + "DefaultPackage.version", site.Server.Requests.Last());
    });

    [Theory]
    [InlineData("Hotfix.dll", null, "Hotfix.dll could not be loaded")]
    [InlineData("audio-binding.dll", null, "audio-binding.dll could not be loaded")]
    [InlineData("Hotfix.dll", "Ostrel.Boot.xml", "BadImageFormatException")]
    [InlineData("Hotfix.dll", "xunit.abstractions.dll", "HotfixEntry")]
    [InlineData("Hotfix.dll", "Ostrel.Boot.Tests.dll", "the entry has failed")]
    public void A_failed_handover_ends_in_a_final_box(string asset, string? replacement, string reason) => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        var path = $"assets/{Deployment.CodeFolder}{asset}";
        File.Delete(site.PathOf(path));
        if (replacement is not null)
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, replacement), site.PathOf(path));
        }

        site.Write("app/" + HotfixEntry.Saboteur, "");
        site.Publish();
        var player = site.Boot();

        Assert.Equal(StartFailure, player.PlayOn(site));
        player.Tap();
        player.Steps(20);

        Assert.Matches($@"^\[Error\] .*{reason}", player.Log[^1]);
        Assert.Equal((null, StartFailure), (player.Box, player.Texts[1]));
    });
}
