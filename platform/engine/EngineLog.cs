namespace Ostrel.Engine;

/// <summary>The log. It keeps nothing itself: every message goes to the subscribers of <see cref="EngineLogEvent"/>.</summary>
public static class EngineLog
{
    /// <summary>Receives the message, its stack trace (empty unless an exception is logged) and its level.</summary>
    public static event Action<string, string, LogType>? EngineLogEvent;

    public static void EngineLogInfo(string message) => Publish(message, "", LogType.Info);

    public static void EngineLogWarning(string message) => Publish(message, "", LogType.Warning);

    public static void EngineLogError(string message) => Publish(message, "", LogType.Error);

    private static void Publish(string message, string stackTrace, LogType type) =>
        EngineLogEvent?.Invoke(message, stackTrace, type);
}
