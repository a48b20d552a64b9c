namespace Ostrel.Engine;

/// <summary>Turns input into hovers, presses and clicks. It sees every event, so a tap inside one frame is a click.</summary>
internal sealed class ButtonInput
{
    private FloatVector2 _pointer = new(-1, -1);

    /// <summary>
    /// Only <paramref name="buttons"/> that the player has seen take part: those of the last frame, topmost last.
    /// </summary>
    public void Dispatch(ReadOnlySpan<InputEvent> input, List<UiButton> buttons)
    {
        foreach (var (kind, position) in input)
        {
            if (kind == InputKind.Submit)
            {
                buttons.FindLast(static button => button.IsRunning)?.Click();
                continue;
            }

            _pointer = position;
            var hovered = Hover(buttons);
            if (kind == InputKind.PointerDown)
            {
                hovered?.IsPressed = true;
            }
            else if (kind == InputKind.PointerUp)
            {
                var clicked = hovered is { IsPressed: true } ? hovered : null;
                buttons.ForEach(static button => button.IsPressed = false);
                clicked?.Click();
            }
        }

        // A button may have appeared under a pointer at rest.
        Hover(buttons);
    }

    private UiButton? Hover(List<UiButton> buttons)
    {
        UiButton? hovered = null;
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var button = buttons[i];
            button.IsHovered = hovered is null && button.IsRunning && button.ScreenBounds.Contains(_pointer);
            hovered = button.IsHovered ? button : hovered;
        }

        return hovered;
    }
}
