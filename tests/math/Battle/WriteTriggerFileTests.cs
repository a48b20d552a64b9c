/*
 * Checks that WriteTriggerFile collects text until Save writes it as UTF-8 into a record named
 * after the local time. The constructor points the process-wide data folder and clock at a
 * temporary folder and a hand-set time before it creates the log. Dispose puts both back and
 * deletes the folder.
 */
using System.Text;
using Ostrel.Engine;

namespace Ostrel.Core.Tests;

public sealed class WriteTriggerFileTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this still reads the old folder.
    /// </summary>
    private readonly string _originalFolder = Application.AppDataFolder;
    private readonly string _root = Directory.CreateTempSubdirectory().FullName;
    private readonly Clock _clock = new();
    private readonly WriteTriggerFile _log;

    public WriteTriggerFileTests()
    {
        Application.AppDataFolder = Path.Combine(_root, "data");
        Application.Clock = _clock;
        _log = new WriteTriggerFile();
    }

    /// <summary>
    /// The records go beside the data folder, not into it.
    /// </summary>
    private string Folder => Path.Combine(_root, "EntityTriggerRecords");

    private string Saved => Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(Folder, "record_20310405010708.txt")));

    public void Dispose()
    {
        Application.AppDataFolder = _originalFolder;
        Application.Clock = TimeProvider.System;
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Saves_twelve_hours_apart_append_to_one_file()
    {
        _log.Append("a");
        _log.Append("帧");
        _log.FrameAsync_AppendLine("c");
        _log.Save();
        // The file name has the hour in twelve-hour form, so 13:07:08 gives 01 again and the same
        // file.
        _clock.Now += TimeSpan.FromHours(12);
        _log.Append("broken \uD83D");
        _log.Save();
        // Each entry ends in a tab and each save in a line break; the lone surrogate half becomes
        // U+FFFD.
        Assert.Equal($"a\t帧\tc\t\n{Environment.NewLine}broken \uFFFD\t{Environment.NewLine}", Saved);
    }

    [Fact]
    public void Switched_off_categories_leave_nothing_to_save()
    {
        _log.PathFinding_AppendLine("path");
        _log.RoleSkill_AppendLine("skill");
        _log.Save();
        // Not even the record folder may be created.
        Assert.Empty(Directory.GetFileSystemEntries(_root));
    }

    [Fact]
    public void A_failed_save_keeps_the_text_for_the_next()
    {
        // A file in the folder's place makes the save fail.
        File.WriteAllText(Folder, "in the way");
        _log.Append("a");
        Assert.ThrowsAny<IOException>(_log.Save);
        File.Delete(Folder);
        _log.Save();
        Assert.Equal($"a\t{Environment.NewLine}", Saved);
    }

    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2031, 4, 5, 1, 7, 8, TimeSpan.FromHours(8));

        /// <summary>
        /// A fixed zone of eight hours makes the local time 01:07:08 on any machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.CreateCustomTimeZone("east", Now.Offset, null, null);

        public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
    }
}
