using static Ostrel.Boot.PatchEventMessageDefine;

namespace Ostrel.Boot;

/// <summary>Shows the patch events on the loading screen, and passes the player's OK back to the patch flow.</summary>
public sealed class StartController : Component
{
    private const float MegabytesPerByte = 1f / (1 << 20);

    /// <summary>Whether files to update were found; for the update code to read.</summary>
    public bool needUpdate;

    private readonly EventGroup _eventGroup = new();

    // Found on creation.
    private SceneObject loadui = null!;
    private UiSlider slider = null!;
    private UiText proText = null!;
    private UiText updateTxt = null!;
    private SceneObject MsgBox = null!;
    private UiText MsgText = null!;
    private UiButton Continue = null!;

    private Action? _ok;
    private int _boxesShown;

    /// <summary>Shows the box, in place of any that is open. Its button runs <paramref name="ok"/> and then closes it.</summary>
    public void ShowMessageBox(string content, Action? ok)
    {
        MsgBox.SetObjectActive(true);
        MsgText.Text = content;
        _ok = ok;
        _boxesShown++;
    }

    /// <summary>Stops listening to the patch events. The screen keeps its last picture.</summary>
    public void Disable() => _eventGroup.RemoveAllListener();

    internal void ShowStartFailure()
    {
        updateTxt.Text = "启动游戏失败";
        ShowMessageBox(updateTxt.Text, ok: null);
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        loadui = Child(Owner, "NorLoadingUIForms");
        slider = loadui.FindComponentInChildren<UiSlider>() ?? throw Missing(nameof(UiSlider));
        proText = Widget<UiText>(loadui, "Slider/Txt_Process");
        updateTxt = Widget<UiText>(loadui, "jiazai_9");
        MsgBox = Child(loadui, "MsgBox");
        MsgText = Widget<UiText>(MsgBox, "Img_TipRoot/miaoshu1_36");
        Continue = Widget<UiButton>(MsgBox, "Img_TipRoot/Btn_Ok");
        Continue.Clicked += OnContinue;
    }

    protected override void OnFirstEnable()
    {
        updateTxt.Text = "检查中...";
        _eventGroup.AddListener<PatchStatesChange>(OnHandleEvent);
        _eventGroup.AddListener<FoundUpdateFiles>(OnHandleEvent);
        _eventGroup.AddListener<DownloadProgressUpdate>(OnHandleEvent);
        _eventGroup.AddListener<StaticVersionUpdateFailed>(OnHandleEvent);
        _eventGroup.AddListener<PatchManifestUpdateFailed>(OnHandleEvent);
        _eventGroup.AddListener<WebFileDownloadFailed>(OnHandleEvent);
    }

    protected override void OnDestroy() => Disable();

    private static SceneObject Child(SceneObject parent, string path) => parent.FindChildByPath(path) ?? throw Missing(path);

    private static T Widget<T>(SceneObject parent, string path)
        where T : Component => Child(parent, path).FindComponent<T>() ?? throw Missing($"{typeof(T).Name} on {path}");

    private static InvalidOperationException Missing(string what) => new($"The loading screen has no {what}.");

    private static float Megabytes(long bytes) => bytes * MegabytesPerByte;

    private void OnHandleEvent(IEventMessage message)
    {
        switch (message)
        {
            case PatchStatesChange change:
                ShowState(change.CurrentStates);
                break;
            case FoundUpdateFiles found:
                ShowMessageBox(
                    $"找到更新的补丁文件, 总数 {found.TotalCount}, 总大小 {MathF.Max(Megabytes(found.TotalSizeBytes), 0.1f):f1}MB",
                    static () => PatchUpdater.HandleOperation(EPatchOperation.BeginDownloadWebFiles));
                needUpdate = true;
                break;
            case DownloadProgressUpdate progress:
                ShowProgress(progress);
                break;
            case StaticVersionUpdateFailed:
                ShowMessageBox(
                    "更新静态版本失败，请检查网络状态.",
                    static () => PatchUpdater.HandleOperation(EPatchOperation.TryUpdateStaticVersion));
                break;
            case PatchManifestUpdateFailed:
                ShowMessageBox(
                    "更新补丁列表失败，请检查网络状态.",
                    static () => PatchUpdater.HandleOperation(EPatchOperation.TryUpdatePatchManifest));
                break;
            case WebFileDownloadFailed failed:
                ShowMessageBox(
                    "下载文件失败 : " + failed.FileName,
                    static () => PatchUpdater.HandleOperation(EPatchOperation.TryDownloadWebFiles));
                break;
            default:
                throw new NotImplementedException($"{message.GetType()}");
        }
    }

    private void ShowState(EPatchStates state)
    {
        updateTxt.Text = state switch
        {
            EPatchStates.UpdateStaticVersion => "更新静态版本...",
            EPatchStates.UpdateManifest => "更新补丁列表...",
            EPatchStates.CreateDownloader => "查看下载内容...",
            EPatchStates.DownloadWebFiles => "下载补丁文件...",
            EPatchStates.PatchDone => "更新完成了 !!!",
            _ => throw new NotImplementedException($"{state}"),
        };

        if (state == EPatchStates.PatchDone)
        {
            slider.Value = 1;
            proText.Text = "100 %";
        }
    }

    private void ShowProgress(DownloadProgressUpdate progress)
    {
        var (current, total) = (progress.CurrentDownloadSizeBytes, progress.TotalDownloadSizeBytes);
        slider.Value = total == 0 ? 0 : (float)current / total;
        var files = $"{progress.CurrentDownloadCount}/{progress.TotalDownloadCount}";
        proText.Text = $"{files} {Megabytes(current):f1}MB/{Megabytes(total):f1}MB";
    }

    private void OnContinue()
    {
        var answered = _boxesShown;
        _ok?.Invoke();

        // The action may have shown a box of its own, without which the player would be stranded.
        if (_boxesShown == answered)
        {
            MsgBox.SetObjectActive(false);
        }
    }
}
