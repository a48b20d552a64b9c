using System.Text;

namespace Ostrel.Desktop;

/// <summary>
/// Writes the engine log to standard output in UTF-8: one flushed line to a message, whatever the message holds.
/// </summary>
internal static class StandardOutputLog
{
    public static void Attach()
    {
        var output = Console.OpenStandardOutput();
        EngineLog.EngineLogEvent += (message, stackTrace, level) =>
        {
            var entry = stackTrace.Length == 0 ? message : $"{message} {stackTrace.ReplaceLineEndings("").Trim()}";
            output.Write(Encoding.UTF8.GetBytes($"[{level}] {entry?.Visible()}{Environment.NewLine}"));
        };
    }
}
