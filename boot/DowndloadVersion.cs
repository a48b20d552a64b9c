namespace Ostrel.Boot;

/// <summary>
/// Begins the boot: fetches the game version, and with it enables the <see cref="BootScene"/> on the same object.
/// </summary>
public sealed class DowndloadVersion : Component
{
    /// <summary>The address of the version text. A retry reads it anew.</summary>
    public string urlPath = "";

    private StartController? controller;

    protected override void OnCreate()
    {
        controller = Scene.FindObjectByType<StartController>();
        Fetch();
    }

    private void Fetch() => StartStepRoutine(DownFile(urlPath));

    private IEnumerable<Wait> DownFile(string url)
    {
        var request = new WebTextRequest(url);
        yield return WaitForOperation(request);

        if (request.Error is not null)
        {
            EngineLogError("下载失败 " + request.Error);
            controller?.ShowMessageBox("网络连接失败", Fetch);
            yield break;
        }

        EngineLogInfo("下载完成 : " + request.Text);
        var boot = Owner.FindComponent<BootScene>()
            ?? throw new InvalidOperationException($"{Owner.Name} has no {nameof(BootScene)}.");
        boot.gameVersion = request.Text;
        boot.SetComponentEnabled(true);
    }
}
