namespace Ostrel.Boot;

/// <summary>Mirrors the last rows of the log over the game, while it is enabled.</summary>
public sealed class ConsoleToScreen : Component
{
    private const int maxLines = 50;
    private const int maxLineLength = 120;
    private const int SmallestFontSize = 10;

    /// <summary>In a space of 1200 × 800 that is stretched over the screen.</summary>
    public int fontSize = 15;

    private readonly List<string> _lines = [];
    private string _logStr = "";

    /// <summary>Takes in one message. All levels are shown alike, and no stack trace.</summary>
    public void Log(string logString, string stackTrace, LogType type)
    {
        foreach (var piece in logString.Split('\n'))
        {
            _lines.AddRange(piece.Chunk(maxLineLength).Select(row => new string(row)).DefaultIfEmpty(""));
        }

        _lines.RemoveRange(0, Math.Max(0, _lines.Count - maxLines));
        _logStr = string.Join('\n', _lines);
    }

    protected override void OnEnable() => EngineLogEvent += Log;

    protected override void OnDisable() => EngineLogEvent -= Log;

    protected override void GuiPass(Gui gui)
    {
        var (width, height) = GameLoop.ScreenPixelSize;
        gui.Scale = new(width / 1200, height / 800);
        gui.DrawGuiLabel(new FloatRect(10, 10, 800, 370), _logStr, new TextStyle(Math.Max(SmallestFontSize, fontSize)));
    }
}
