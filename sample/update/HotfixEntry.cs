using Ostrel.Boot;
using Ostrel.Engine;
using Ostrel.Sample;

/// <summary>The client calls this type by its name, so it stands outside any namespace.</summary>
public static class HotfixEntry
{
    public static void Start()
    {
        // The loading screen outlives a change of scene, so it has to be sent away.
        Scene.FindObjectByType<StartController>()?.Owner.Destroy();
        var background = new UiPanel(FloatColor.FromRgb(0x1B2442), FloatColor.FromRgb(0x070A14));
        Scene.Load(new SceneObject("Sample") { background, new Tour() });
    }
}
