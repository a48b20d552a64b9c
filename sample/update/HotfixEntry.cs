using static Ostrel.Engine.EngineLog;

/// <summary>The client calls this type by its name, so it stands outside any namespace.</summary>
public static class HotfixEntry
{
    public static void Start() => EngineLogInfo("The update code has started.");
}
