using static Ostrel.Resources.ResourcePackageManager;

namespace Ostrel.Boot;

/// <summary>
/// The boot object. It is placed disabled; once the version fetch enables it, it starts the resource system and
/// the patch flow, and from then on pumps the message bus and the state machine every frame.
/// </summary>
public sealed class BootScene : Component
{
    public static EResourceRunMode GamePlayMode;

    /// <summary>The mode that is asked for. Anything but offline becomes host mode.</summary>
    public EResourceRunMode PlayMode;

    /// <summary>The start of the content-server address, verbatim.</summary>
    public string hostServerIP = "https://127.0.0.1/";

    /// <summary>The end of the content-server address, verbatim. The version fetch replaces it.</summary>
    public string gameVersion = "100";

    public static BootScene? Instance { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        GamePlayMode = EResourceRunMode.HostMode;
        Application.SetTargetFrameRate(60);
        Application.SetRunInBackground(true);
    }

    protected override void OnFirstEnable() => StartStepRoutine(StartResourceSystem());

    protected override void OnFrame()
    {
        EventManager.Update();
        FsmManager.Update();
    }

    protected override void OnDestroy() => Instance = null;

    private IEnumerable<Wait> StartResourceSystem()
    {
        var offline = PlayMode == EResourceRunMode.OfflineMode;
        GamePlayMode = PlayMode = offline ? EResourceRunMode.OfflineMode : EResourceRunMode.HostMode;
        EngineLogInfo($"资源系统运行模式：{PlayMode}");

        AppPackageReader.InitAppPackageReader();
        InitResourceManager();
        var package = FindResourcePackage(Deployment.PackageName);
        if (package is null)
        {
            package = AddResourcePackage(Deployment.PackageName);
            SetDefaultResourcePackage(package);
        }

        var openService = new GameDecryptionServices();
        yield return WaitForOperation(offline
            ? package.StartPackageOffline(openService)
            : package.StartPackageHosted(openService, new GameQueryServices(), GetHostServerURL(), GetHostServerURL()));

        // Also after a failed start: the flow's first request then gives the reason, and the player gets a box to retry from.
        PatchUpdater.Run();
    }

    private string GetHostServerURL()
    {
        var platformFolder = Application.RunningPlatform switch
        {
            RuntimePlatform.Android => "/Android/",
            RuntimePlatform.IPhone => "/IPhone/",
            RuntimePlatform.WebGL => "/WebGL/",
            _ => "/PC/",
        };
        return hostServerIP + platformFolder + gameVersion;
    }

    private sealed class GameDecryptionServices : IBundleOpenService
    {
        public ulong GetBundleOffset(BundleFileInfo fileInfo) => Deployment.BundlePrefixLength;

        public byte[] LoadBundleBytes(BundleFileInfo fileInfo) => throw new NotImplementedException();

        public Stream OpenBundleStream(BundleFileInfo fileInfo) =>
            new BundleStream(fileInfo.FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);

        public uint GetReadBufferSize() => 1024;
    }
}
