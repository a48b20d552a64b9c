using System.Text;
using Ostrel.Engine;

namespace Ostrel.Core;

/// <summary>Collects the battle's trace in memory, as tab-separated lines, until it is saved. For the main thread only.</summary>
public class WriteTriggerFile
{
    // The categories that are recorded.
    public const bool PathFinding = false;
    public const bool FrameAsync = true;
    public const bool RoleSkill = false;

    // A broken surrogate pair is written as U+FFFD. The writer's default would throw on it, at this and every later save.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly StringBuilder _stringBuilder = new();
    private readonly string dumpPath = Path.Combine(Application.AppDataFolder, "../EntityTriggerRecords");
    private string recordPath = "";

    public static WriteTriggerFile Instance => field ??= new();

    /// <summary>Adds a field to the current line.</summary>
    public void Append(string? str) => _stringBuilder.Append(str).Append('\t');

    /// <summary>Adds a last field and ends the line.</summary>
    public void FrameAsync_AppendLine(string? str) => AppendLineIf(FrameAsync, str);

    /// <summary>Does nothing while <see cref="PathFinding"/> is off.</summary>
    public void PathFinding_AppendLine(string? str) => AppendLineIf(PathFinding, str);

    /// <summary>Does nothing while <see cref="RoleSkill"/> is off.</summary>
    public void RoleSkill_AppendLine(string? str) => AppendLineIf(RoleSkill, str);

    /// <summary>
    /// Appends what has been collected, if anything, to a file in "EntityTriggerRecords" beside the data folder. The file is
    /// named for the second on a 12-hour clock, so saves twelve hours apart share it. If writing throws, nothing is forgotten.
    /// </summary>
    public void Save()
    {
        if (_stringBuilder.Length == 0)
        {
            return;
        }

        recordPath = FormattableString.Invariant($"{dumpPath}/record_{Application.Clock.GetLocalNow():yyyyMMddhhmmss}.txt");
        Directory.CreateDirectory(dumpPath);
        using (var writer = new StreamWriter(recordPath, append: true, Utf8))
        {
            writer.WriteLine(_stringBuilder);
        }

        _stringBuilder.Clear();
    }

    private void AppendLineIf(bool recorded, string? str)
    {
        if (recorded)
        {
            _stringBuilder.Append(str).Append("\t\n");
        }
    }
}
