namespace Ostrel.Boot;

/// <summary>Cross-fades to the next of eleven background images about every two seconds.</summary>
public sealed class LoadChangeBg : Component
{
    private const int ImageCount = 11;
    private const float SecondsPerImage = 2;
    private const float SecondsPerFade = 1;

    /// <summary>Only the first eleven are used. If there are fewer, the turns of the missing ones are skipped.</summary>
    public List<UiImage> bglist = [];

    private int index;
    private float time;

    protected override void OnFrame()
    {
        time += GameLoop.FrameDeltaTime;
        if (time > SecondsPerImage)
        {
            Switch();
            time = 0;
        }
    }

    private static void Fade(UiImage image, float alpha) => ValueTween
        .TweenColor(() => image.Color, color => image.Color = color, FloatColor.White with { a = alpha }, SecondsPerFade)
        .SetTweenEase(Ease.Linear)
        .SetTweenLoops(1);

    private void Switch()
    {
        index++;
        var count = Math.Min(bglist.Count, ImageCount);
        for (var k = 0; k < count; k++)
        {
            Fade(bglist[(index + k) % count], alpha: k == 0 ? 1 : 0);
        }
    }
}
