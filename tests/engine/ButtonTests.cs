/*
 * Sends pointer and key events to a single button and checks its clicks and its shade. Show builds
 * the scene, and Event turns words such as "down-on" into input.
 */
namespace Ostrel.Engine.Tests;

public class ButtonTests
{
    /// <summary>
    /// Leaving and returning while pressed still counts, and Enter needs no pointer.
    /// </summary>
    [Theory]
    [InlineData("down-on up-on", 1)]
    [InlineData("enter", 1)]
    [InlineData("down-on move-off move-on up-on", 1)]
    [InlineData("down-on up-off", 0)]
    [InlineData("down-off up-on", 0)]
    [InlineData("down-on up-on down-on up-on enter", 1)] // the first click hides the button
    public void Counts_a_click_only_if_it_begins_and_ends_on_the_shown_button(string input, int expected) => Sandbox.Run(() =>
    {
        var (player, button) = Show();
        var clicks = 0;
        button.Clicked += () =>
        {
            clicks++;
            button.Owner.SetObjectActive(false);
        };

        // All events go into one step, so hiding the button must already stop later events of the
        // same frame.
        player.Step(input: [.. input.Split(' ').Select(Event)]);

        Assert.Equal(expected, clicks);
    });

    [Fact]
    public void Is_lighter_under_the_pointer_and_darker_when_pressed() => Sandbox.Run(() =>
    {
        var (player, _) = Show();
        // The colour is grey, so one channel is enough to compare.
        int Shade(string input)
        {
            player.Step(input: Event(input));
            return player.Frame.Quads[0].A.color.g;
        }

        // The order matters, because pointer state carries over from one step to the next: the
        // press follows a move onto the button.
        int idle = Shade("move-off"), hovered = Shade("move-on"), pressed = Shade("down-on");

        // Idle must lie at least 10 levels from both other shades.
        Assert.InRange(idle, pressed + 10, hovered - 10);
    });

    // At half the reference size the button covers the pixels from (250, 200) to (350, 225).
    private static (Player, UiButton) Show()
    {
        var button = new UiButton(FloatColor.FromRgb(0x808080), FloatColor.FromRgb(0x808080));
        var player = new Player(new SceneObject("Button", Placement.Column(0.5f, 0, 200, 50)) { button });
        player.Screen = new(600, 400);
        player.Step();
        return (player, button);
    }

    /// <summary>
    /// The two points lie 5 pixels inside and outside the left edge at 250. "enter" does not end in
    /// "on", so it carries the outside point and shows that Submit ignores position.
    /// </summary>
    private static InputEvent Event(string word) => new(
        word.Split('-')[0] switch
        {
            "down" => InputKind.PointerDown,
            "up" => InputKind.PointerUp,
            "move" => InputKind.PointerMoved,
            _ => InputKind.Submit,
        },
        word.EndsWith("on", StringComparison.Ordinal) ? new(255, 220) : new(245, 220));
}
