namespace Ostrel.Engine;

/// <summary>A picture that covers its rectangle: never stretched, and cropped evenly where the shapes differ.</summary>
public sealed class UiImage(Picture picture) : UiGraphic
{
    /// <summary>Multiplies the picture. A transparent image costs nothing.</summary>
    public FloatColor Color { get; set; } = FloatColor.White;

    private protected override Picture Texture => picture;

    public override void PopulateMesh(UiMeshBuilder builder)
    {
        if (Color.a <= 0)
        {
            return;
        }

        var (_, _, width, height) = Bounds;
        var zoom = MathF.Max(width / picture.Width, height / picture.Height);
        var (shownX, shownY) = (width / (picture.Width * zoom), height / (picture.Height * zoom));

        UiVertex Corner(float x, float y) =>
            new(new(x * width, y * height, 0), Color, new(0.5f + (x - 0.5f) * shownX, 0.5f + (y - 0.5f) * shownY, 0, 0));

        builder.AppendQuad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
    }
}
