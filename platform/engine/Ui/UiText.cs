namespace Ostrel.Engine;

/// <summary>A text that is wrapped, centred and, if need be, shrunk to fit its rectangle.</summary>
public sealed class UiText(string text, float fontSize) : UiWidget
{
    public string Text { get; set; } = text;

    public FloatColor Color { get; set; } = FloatColor.White;

    internal override void Draw(Canvas canvas)
    {
        var style = new TextStyle(fontSize) { Color = Color, Layout = TextLayout.Centered };
        canvas.DrawList.Add(Text, style, Bounds, new(canvas.Scale, canvas.Scale));
    }
}
