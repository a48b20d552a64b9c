namespace Ostrel.Boot;

public static class FirstScene
{
    /// <summary>The objects to hand to <see cref="GameLoop.Start"/>. All of them outlive a change of scene.</summary>
    public static SceneObject[] Build(FirstSceneSettings settings)
    {
        var boot = new SceneObject("Boot");
        if (settings.ShowConsole)
        {
            boot.Add(new ConsoleToScreen());
        }

        boot.Add(new BootScene { IsEnabled = false, PlayMode = settings.PlayMode, hostServerIP = settings.Host });
        boot.Add(new DowndloadVersion { urlPath = settings.VersionUrl });
        boot.KeepAcrossScenes();
        return [LoadingScreen.Build(), boot];
    }
}
