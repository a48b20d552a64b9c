namespace Ostrel.Engine;

/// <summary>A rectangle within a parent: <paramref name="Share"/> of the parent's size, plus <paramref name="Offset"/>.</summary>
public readonly record struct Placement(FloatRect Share, FloatRect Offset = default)
{
    public static Placement Fill => Inset(0);

    /// <summary>The parent less a margin all around; a negative one reaches out.</summary>
    public static Placement Inset(float margin) => new(new(0, 0, 1, 1), new(margin, margin, -2 * margin, -2 * margin));

    /// <summary>A fixed size, centred across the parent, whose top is <paramref name="y"/> below a share of its height.</summary>
    public static Placement Column(float share, float y, float width, float height) =>
        new(new(0.5f, share, 0, 0), new(-width / 2, y, width, height));

    internal FloatRect Within(FloatRect parent) => new(
        parent.x + parent.width * Share.x + Offset.x,
        parent.y + parent.height * Share.y + Offset.y,
        parent.width * Share.width + Offset.width,
        parent.height * Share.height + Offset.height);
}
