namespace Ostrel.Engine;

/// <summary>The log. It keeps nothing itself: every message goes to the subscribers of <see cref="EngineLogEvent"/>.</summary>
public static class EngineLog
{
    /// <summary>Receives the message, its stack trace (empty unless an exception is logged) and its level.</summary>
    public static event Action<string, string, LogType>? EngineLogEvent;

    public static void EngineLogInfo(string message) => Publish(message, "", LogType.Info);

    public static void EngineLogWarning(string message) => Publish(message, "", LogType.Warning);

    public static void EngineLogError(string message) => Publish(message, "", LogType.Error);

    public static void EngineLogError(Exception error) =>
        Publish($"{error.GetType().Name}: {error.Reason()}", error.StackTrace ?? "", LogType.Error);

    /// <summary>Runs a step of game code, and logs what it throws so that the frame can go on.</summary>
    public static void Guard<T>(T state, Action<T> step)
    {
        try
        {
            step(state);
        }
        catch (Exception error)
        {
            EngineLogError(error);
        }
    }

    private static void Publish(string message, string stackTrace, LogType type)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(EngineLogEvent))
        {
            try
            {
                subscriber(message, stackTrace, type);
            }
            catch (Exception)
            {
                // The log is where errors end. Logging this one would only call the same subscriber again.
            }
        }
    }
}
