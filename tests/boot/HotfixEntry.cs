/// <summary>
/// The update code of the boot tests, which pack this very assembly. Its log line shows that it shares the client's engine.
/// </summary>
public static class HotfixEntry
{
    public const string Started = "update code started";

    /// <summary>A file of this name in the application makes the entry throw.</summary>
    public const string Saboteur = "fail";

    public static void Start()
    {
        if (File.Exists(Path.Combine(Application.AppContentFolder, Saboteur)))
        {
            throw new InvalidOperationException("the entry has failed");
        }

        EngineLog.EngineLogInfo(Started);
    }
}
