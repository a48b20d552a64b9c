namespace Ostrel.Engine;

/// <summary>Curves for <see cref="ValueTween.SetTweenEase"/>.</summary>
public static class Ease
{
    public static float Linear(float t) => t;
}
