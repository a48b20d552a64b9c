/// <summary>The update code of the window tests, which pack this very assembly.</summary>
public static class HotfixEntry
{
    public const string Survived = "ten more frames were drawn";

    public static async Task Start()
    {
        Application.SetTargetFrameRate(int.MaxValue);
        for (var frame = 0; frame < 10; frame++)
        {
            await Task.Yield();
        }

        EngineLog.EngineLogInfo(Survived);
    }
}
