namespace Ostrel.Engine;

/// <summary>A progress bar: it stretches the <paramref name="fill"/> object over a share of that object's parent.</summary>
public sealed class UiSlider(SceneObject fill) : Component
{
    /// <summary>Held between 0 and 1; NaN counts as 0.</summary>
    public float Value
    {
        get;
        set
        {
            field = value > 0 ? MathF.Min(value, 1) : 0;
            ShowValue();
        }
    }

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        fill.Placement = new Placement(Share: new(0, 0, Value, 1));
        if (fill.IsActive != Value > 0)
        {
            fill.SetObjectActive(Value > 0);
        }
    }
}
