using static Ostrel.Boot.PatchEventDispatcher;

namespace Ostrel.Boot.Tests;

public class LoadingScreenTests
{
    [Theory]
    [InlineData(1_000, "0.1")]
    [InlineData(3_145_728, "3.0")]
    [InlineData(5_368_709_120, "5120.0")]
    public void Offers_the_download_with_its_size(long bytes, string megabytes) => Sandbox.Run(() =>
    {
        var (player, screen) = Show();
        Assert.False(screen.needUpdate);

        SendFoundUpdateFilesMsg(7, bytes);

        Assert.Equal($"找到更新的补丁文件, 总数 7, 总大小 {megabytes}MB", player.AwaitBox());
        Assert.True(screen.needUpdate);
    });

    [Theory]
    [InlineData(524_288, 2_097_152, 0.25f, "3/10 0.5MB/2.0MB")]
    [InlineData(0, 0, 0f, "3/10 0.0MB/0.0MB")]
    public void Shows_the_progress_in_the_bar_and_below_it(long current, long total, float bar, string text) => Sandbox.Run(() =>
    {
        var (player, _) = Show();

        SendDownloadProgressUpdateMsg(10, 3, total, current);
        player.Step();

        Assert.Equal(bar, Scene.FindObjectByType<UiSlider>()!.Value);
        Assert.Contains(text, player.Texts);
    });

    [Fact]
    public void Follows_the_states_until_it_is_disabled() => Sandbox.Run(() =>
    {
        var (player, screen) = Show();
        List<string> seen = [player.Texts[1]];
        foreach (var state in Enum.GetValues<EPatchStates>())
        {
            SendPatchStepsChangeMsg(state);
            player.Step();
            seen.Add(player.Texts[1]);
        }

        Assert.Equal(["检查中...", "更新静态版本...", "更新补丁列表...", "查看下载内容...", "下载补丁文件...", "更新完成了 !!!"], seen);
        Assert.Equal("9", Assert.Throws<NotImplementedException>(() => SendPatchStepsChangeMsg((EPatchStates)9)).Message);

        screen.Disable();
        SendPatchStepsChangeMsg(EPatchStates.UpdateManifest);
        SendStaticVersionUpdateFailedMsg();
        player.Step();
        Assert.Equal(["更新完成了 !!!", "100 %"], player.Texts[1..]);
    });

    [Fact]
    public void OK_runs_the_last_action_once_and_leaves_open_a_box_that_it_shows() => Sandbox.Run(() =>
    {
        var (player, screen) = Show();
        List<string> ran = [];
        screen.ShowMessageBox("first", () => ran.Add("first"));
        screen.ShowMessageBox("second", () =>
        {
            ran.Add("second");
            screen.ShowMessageBox("third", null);
        });
        player.Step();

        player.Tap();
        Assert.Equal("third", player.Box);
        player.Tap();

        Assert.Null(player.Box);
        Assert.Equal(["second"], ran);
        Assert.Empty(player.Problems);
    });

    [Theory]
    [InlineData(300, 1000)]
    [InlineData(2560, 400)]
    [InlineData(0, 0)]
    public void No_text_leaves_the_window_at_any_size(float width, float height) => Sandbox.Run(() =>
    {
        var (player, _) = Show();
        player.Screen = new(width, height);
        SendDownloadProgressUpdateMsg(1, 0, 1, 0);
        SendStaticVersionUpdateFailedMsg();
        player.Step();

        Assert.Equal(width == 0 ? 0 : 5, player.Texts.Length);
        foreach (var (_, _, box, scale, _) in player.Frame.Texts)
        {
            Assert.InRange(box.x * scale.x, 0, width - box.width * scale.x);
            Assert.InRange(box.y * scale.y, 0, height - box.height * scale.y);
        }
    });

    [Theory]
    [InlineData(12, "1 2 3 4 5 6 7 8 9 10 0 1")]
    [InlineData(3, "1 2 0 1 2 0 1 2 0 1 2 0")]
    public void The_backgrounds_cross_fade_in_turn(int count, string expectedTurns) => Sandbox.Run(() =>
    {
        var untouched = new FloatColor(1, 1, 1, 0.5f);
        var images = Enumerable.Range(0, count).Select(_ => new UiImage(Backdrops.All[0]) { Color = untouched });
        var cycler = new LoadChangeBg { bglist = [.. images] };
        var player = new Player(new SceneObject("Backgrounds") { cycler });

        player.Step(2);
        player.Step(5); // exactly two seconds were not enough, and the excess now is dropped
        player.Step(0.5);
        Assert.Equal([0.25f, 0.75f, 0.25f], cycler.bglist[..3].Select(image => image.Color.a));

        List<int> turns = [];
        while (turns.Count < 12)
        {
            player.Step(1);
            turns.Add(cycler.bglist.IndexOf(cycler.bglist.Take(11).Single(image => image.Color.a != 0)));
            player.Step(1.5);
        }

        Assert.Equal(expectedTurns, string.Join(' ', turns));
        Assert.All(cycler.bglist.Skip(11), image => Assert.Equal(untouched, image.Color));
        Assert.Empty(player.Problems);
    });

    [Fact]
    public void Two_long_frames_do_not_bring_the_old_background_back() => Sandbox.Run(() =>
    {
        UiImage[] images = [.. new[] { 1f, 0, 0 }.Select(a => new UiImage(Backdrops.All[0]) { Color = new(1, 1, 1, a) })];
        var player = new Player(new SceneObject("Backgrounds") { new LoadChangeBg { bglist = [.. images] } });

        Array.ForEach([2.5, 2.5, 0.125], seconds => player.Step(seconds));

        Assert.Equal([0, 0.875f, 0.125f], images.Select(image => image.Color.a));
    });

    [Fact]
    public async Task The_eleven_backgrounds_are_opaque_and_clearly_different()
    {
        var pictures = await Task.WhenAll(Backdrops.All.Select(picture => picture.Pixels));
        static double Difference(ByteColor[] a, ByteColor[] b) => Enumerable.Range(0, a.Length / 97)
            .Select(sample => 97 * sample)
            .Average(i => Math.Abs(a[i].r - b[i].r) + Math.Abs(a[i].g - b[i].g) + Math.Abs(a[i].b - b[i].b));

        Assert.Equal(11, pictures.Length);
        Assert.All(pictures, (picture, i) =>
        {
            Assert.DoesNotContain(picture, pixel => pixel.a != 255);
            Assert.All(pictures[..i], other => Assert.InRange(Difference(picture, other), 50, 765));
        });
    }

    [Fact]
    public void The_console_shows_the_last_fifty_rows_of_the_log() => Sandbox.Run(() =>
    {
        var console = new ConsoleToScreen { fontSize = 8 };
        var player = new Player(new SceneObject("Console") { console }) { Screen = new(600, 1600) };

        EngineLog.EngineLogInfo(string.Join('\n', Enumerable.Range(1, 60)));
        EngineLog.EngineLogError(new string('x', 250) + "\n" + new string('y', 240) + "\na\r\n");
        console.SetComponentEnabled(false);
        EngineLog.EngineLogInfo("unseen");
        console.SetComponentEnabled(true);
        player.Step();

        var label = Assert.Single(player.Frame.Texts.ToArray());
        var rows = label.Text.Split('\n');
        Assert.Equal((50, "18"), (rows.Length, rows[0]));
        Assert.Equal([120, 120, 10, 120, 120, 2, 0], rows[^7..].Select(row => row.Length));
        Assert.Equal((new(10, 10, 800, 370), new(0.5f, 2), 10), (label.Bounds, label.Scale, label.Style.FontSize));
    });

    /// <summary>The real first scene, less the boot object.</summary>
    private static (Player, StartController) Show()
    {
        var player = new Player(FirstScene.Build(new FirstSceneSettings("", ""))[0]);
        player.Step();
        return (player, Scene.FindObjectByType<StartController>()!);
    }
}
