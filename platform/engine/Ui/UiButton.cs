namespace Ostrel.Engine;

/// <summary>A panel that lights up under the pointer and sinks in when pressed.</summary>
public sealed class UiButton(FloatColor top, FloatColor bottom) : UiPanel(top, bottom)
{
    /// <summary>The pointer went down and up on the button, or Enter was pressed while it was the topmost one.</summary>
    public event Action? Clicked;

    internal bool IsHovered { get; set; }

    internal bool IsPressed { get; set; }

    internal FloatRect ScreenBounds { get; private set; }

    protected override void OnDisable() => IsHovered = IsPressed = false;

    internal void Click() => Guard(this, static self => self.Clicked?.Invoke());

    internal override void Draw(Canvas canvas)
    {
        var scale = canvas.Scale;
        ScreenBounds = new(Bounds.x * scale, Bounds.y * scale, Bounds.width * scale, Bounds.height * scale);
        canvas.Buttons.Add(this);
        base.Draw(canvas);
    }

    private protected override FloatColor ColorAt(float depth) => (IsHovered, IsPressed) switch
    {
        (true, true) => FloatColor.Lerp(base.ColorAt(1 - depth), FloatColor.FromRgb(0), 0.25f),
        (true, false) => FloatColor.Lerp(base.ColorAt(depth), FloatColor.White, 0.22f),
        _ => base.ColorAt(depth),
    };
}
