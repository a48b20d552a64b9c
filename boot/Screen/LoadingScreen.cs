using static Ostrel.Engine.FloatColor;
using static Ostrel.Engine.Placement;

namespace Ostrel.Boot;

/// <summary>The look of the loading screen. <see cref="StartController"/> finds its widgets by the names given here.</summary>
internal static class LoadingScreen
{
    private const uint Night = 0x05070F;
    private const float Top = 0, Middle = 0.5f, Bottom = 1;

    private static readonly FloatColor _paleGold = FromRgb(0xFFE9B0);
    private static readonly FloatColor _gold = FromRgb(0xE8B552);
    private static readonly FloatColor _bronze = FromRgb(0x8A5A20);

    public static SceneObject Build() => new("LoadingScreen")
    {
        new StartController(),
        new SceneObject("NorLoadingUIForms")
        {
            Backgrounds(),
            Shade("TopShade", new Placement(new(0, Top, 1, 0), new(0, 0, 0, 230)), from: 0.6f, to: 0),
            Shade("BottomShade", new Placement(new(0, Bottom, 1, 0), new(0, -270, 0, 270)), from: 0, to: 0.92f),
            Title(),
            new SceneObject("jiazai_9", Column(Bottom, -156, 900, 46)) { new UiText("", 32) },
            ProgressBar(),
            MessageBox(),
        },
    };

    private static SceneObject Backgrounds()
    {
        var cycler = new LoadChangeBg();
        var backgrounds = new SceneObject("Backgrounds") { cycler };
        foreach (var picture in Backdrops.All)
        {
            var image = new UiImage(picture) { Color = White with { a = cycler.bglist.Count == 0 ? 1 : 0 } };
            cycler.bglist.Add(image);
            backgrounds.Add(image);
        }

        return backgrounds;
    }

    /// <summary>Darkens the background, so that the text in front of it is legible on any picture.</summary>
    private static SceneObject Shade(string name, Placement placement, float from, float to) =>
        new(name, placement) { new UiPanel(FromRgb(Night, from), FromRgb(Night, to)) { Softness = 0 } };

    private static SceneObject Title() => new("Title", Column(Top, 44, 700, 100))
    {
        new UiText("O S T R E L", 86) { Color = _paleGold },
        new SceneObject("Rule", Column(Bottom, 6, 380, 2)) { new UiPanel(_gold) },
        new SceneObject("Gem", Column(Bottom, 1, 12, 12)) { new UiPanel(_paleGold, _gold) { CornerRadius = 6 } },
    };

    private static SceneObject ProgressBar()
    {
        var fill = new SceneObject("Fill")
        {
            new UiPanel(_gold with { a = 0.35f }) { CornerRadius = 8, Softness = 12 },
            new UiPanel(_paleGold, FromRgb(0xE07F1A)) { CornerRadius = 8 },
        };
        return new SceneObject("Slider", Column(Bottom, -100, 900, 26))
        {
            new UiSlider(fill),
            new UiPanel(_gold, _bronze) { CornerRadius = 13 },
            new SceneObject("Track", Inset(2.5f)) { new UiPanel(FromRgb(Night), FromRgb(0x1B2238)) { CornerRadius = 11 } },
            new SceneObject("FillArea", Inset(5)) { fill },
            new SceneObject("Txt_Process", Column(Bottom, 10, 900, 36)) { new UiText("", 24) { Color = _paleGold } },
        };
    }

    private static SceneObject MessageBox()
    {
        var box = new SceneObject("MsgBox")
        {
            new SceneObject("Img_TipRoot", Column(Middle, -150, 660, 310))
            {
                new UiPanel(FromRgb(Night, 0.55f)) { CornerRadius = 18, Softness = 30 },
                new UiPanel(_gold, _bronze) { CornerRadius = 18 },
                new SceneObject("Face", Inset(3)) { new UiPanel(FromRgb(0x253052), FromRgb(0x0E1326)) { CornerRadius = 15 } },
                new SceneObject("miaoshu1_36", Column(Top, 28, 590, 164)) { new UiText("", 30) },
                new SceneObject("Rule", Column(Top, 200, 560, 1)) { new UiPanel(_gold with { a = 0.25f }) { Softness = 0 } },
                new SceneObject("Btn_Ok", Column(Top, 222, 220, 58))
                {
                    new UiPanel(FromRgb(Night, 0.6f)) { CornerRadius = 12, Softness = 8 },
                    new UiButton(FromRgb(0xF0AE3C), FromRgb(0xB4580F)) { CornerRadius = 12 },
                    new UiText("OK", 32),
                },
            },
        };
        box.SetObjectActive(false);
        return box;
    }
}
