using static Ostrel.Boot.Noise;
using static Ostrel.Boot.Painting;

namespace Ostrel.Boot;

/// <summary>The loading screen's eleven landscapes. Each is painted back to front, and needs no file.</summary>
public static class Backdrops
{
    public static IReadOnlyList<Picture> All { get; } = Array.ConvertAll<Action<Painting>, Picture>(
        [Citadel, Aurora, Desert, Forest, MoonlitSea, Volcano, Glacier, RingedPlanet, SkyIslands, NeonCity, CrystalCave],
        paint => new Picture(Width, Height, () => Make(paint)));

    /// <summary>Paints one picture after the other in the background, so that each is ready long before its turn.</summary>
    public static async Task PaintAheadAsync()
    {
        foreach (var picture in All)
        {
            await picture.Pixels.ConfigureAwait(false);
        }
    }

    private static void Citadel(Painting p)
    {
        const uint Stone = 0x231433;
        p.Sky(540, 0x1B1848, 0x5B2A74, 0xD0567A, 0xFFB268);
        p.Specks(90, 0, 220, 1.4f, 0xFFFFFF);
        p.Orb(390, 430, 62, 0xFFF3CF, 0xFFD08A);
        p.Range(480, 110, 230, 6, 0xA8527F, 0xE98A78);
        p.Range(550, 100, 270, 6, 0x6B3470, 0xB05A78);
        (int, int, int)[] towers = [(790, 90, 26), (835, 150, 30), (885, 225, 42), (935, 165, 28), (980, 105, 28)];
        foreach (var (x, height, width) in towers)
        {
            p.Block(x - width / 2, 520 - height, width, height + 60, Stone);
            p.Spike(x, 521 - height, width * 0.75f, width * 1.9f, Stone, Stone);
            p.Block(x - 3, 540 - height, 6, 14, 0xFFC66B);
        }

        p.Block(790, 465, 190, 110, Stone);
        p.Land(x => 680 - 175 * Ramp(380, 90, MathF.Abs(x - 885)) + 50 * (Rough(x / 90, 1, 5) - 0.5f), Stone, 0x120B20);
    }

    private static void Aurora(Painting p)
    {
        p.Sky(560, 0x02061A, 0x062038, 0x0B4A55);
        p.Specks(320, 0, 520, 1.5f, 0xE4F3FF);
        foreach (var (level, rgb) in new[] { (300, 0x7A5CFFu), (390, 0x3DFFA8u) })
        {
            p.Wash(0, 0, Width, 540, rgb, (x, y) =>
            {
                var above = level + 70 * MathF.Sin(x / 170 + level) + 25 * MathF.Sin(x / 61) - y;
                return Ramp(-18, 10, above) * MathF.Exp(-MathF.Abs(above) / 95) * (0.25f + 0.7f * Rough(x / 22, level, 3));
            });
        }

        p.Range(505, 110, 160, 6, 0xA9D3DC, 0x08283C);
        p.Range(575, 25, 200, 5, 0x0A2233, 0x05121F);
        p.Water(590, 0x031423, 14);
    }

    private static void Desert(Painting p)
    {
        p.Sky(520, 0x2D8FB0, 0x9CCBC0, 0xFFE2A0);
        p.Orb(930, 250, 50, 0xFFFFF2, 0xFFF3C4);
        p.Pyramid(610, 530, 130, 140, 0xEBB672, 0xC08A54);
        p.Pyramid(330, 540, 250, 270, 0xEFAF5C, 0xA8693A);
        p.Range(525, 30, 300, 2, 0xF7C877, 0xD99449);
        p.Range(590, 70, 340, 1, 0xEFA951, 0xB56A30);
        p.Range(670, 80, 400, 1, 0xD5833A, 0x7E3F20);
    }

    private static void Forest(Painting p)
    {
        p.Sky(600, 0x6FB58A, 0xDDF2B4, 0xF7F7CE);
        uint[] greens = [0x9CC99A, 0x66A67E, 0x35795C, 0x144535];
        for (var layer = 0; layer < greens.Length; layer++)
        {
            var ground = p.Range(430 + 80 * layer, 60, 380, 2, greens[layer], greens[Math.Max(layer - 1, 0)]);
            for (var x = 0f; x < Width; x += p.Between(10, 32) * (layer + 1))
            {
                p.Pine(x, ground(x) + 10, p.Between(45, 75) * (1 + 0.75f * layer), greens[layer]);
            }
        }

        p.Rays(150, -350, 720, 0xFFFBD0, 0.5f);
        p.Pine(70, 820, 720, 0x06211B);
        p.Pine(1140, 830, 640, 0x06211B);
        p.Specks(40, 450, 720, 2.4f, 0xF4FF9C);
    }

    private static void MoonlitSea(Painting p)
    {
        const uint Rock = 0x040A20;
        p.Sky(490, 0x030827, 0x0E2466, 0x3160B4);
        p.Specks(220, 0, 440, 1.4f, 0xFFFFFF);
        p.Orb(800, 310, 80, 0xF2F6FF, 0x8FB4FF);
        p.Wash(720, 230, 880, 390, 0xA9B8DC, (x, y) =>
            Ramp(80, 74, float.Hypot(x - 800, y - 310)) * Ramp(0.45f, 0.9f, Rough(x / 34, y / 34, 4)));
        p.Clouds(250, 480, 330, 45, 0x6F8FD2, 0.6f);
        p.Spike(210, 410, 22, 420 * 0.42f, Rock, Rock);
        p.Block(200, 262, 20, 140, Rock);
        p.Orb(210, 268, 8, 0xFFF4C2, 0xFFD873);
        p.Land(x => 510 - 130 * Ramp(470, 220, x) + 36 * (Rough(x / 50, 4, 5) - 0.5f), Rock, Rock);
        p.Water(490, 0x061541, 60);
    }

    private static void Volcano(Painting p)
    {
        static float Cone(float x) =>
            640 - 400 * MathF.Exp(-MathF.Max(MathF.Abs(x - 640), 50) / 290) + 22 * (Rough(x / 40, 2, 4) - 0.5f);

        p.Sky(600, 0x120305, 0x4F0B0C, 0xC93A12);
        p.Glow(640, 300, 430, 0xFF7A1C, 0.95f);
        p.Clouds(-120, 330, 210, 110, 0x16070A, 0.9f);
        p.Glow(640, 305, 120, 0xFFE07A, 1);
        p.Land(Cone, 0x30100F, 0x120507);
        p.Wash(300, 290, 980, 700, 0xFF7B1A, (x, y) =>
        {
            var vein = MathF.Abs(Rough((x - 640) / (y - 170) * 4 + 9, y / 150, 4) - 0.5f);
            return y < Cone(x) ? 0 : Ramp(0.035f, 0, vein) * Ramp(700, 330, y) * Ramp(0.8f, 0.3f, MathF.Abs(x - 640) / (y - 170));
        });
        p.Range(660, 70, 120, 6, 0x0C0305, 0x2A0806);
        p.Specks(130, 80, 640, 2, 0xFFB14A);
    }

    private static void Glacier(Painting p)
    {
        p.Sky(500, 0x2A74D0, 0x8CC8F2, 0xEFFAFF);
        p.Clouds(150, 440, 300, 70, 0xFFFFFF, 0.85f);
        p.Range(440, 120, 170, 6, 0xB4D7F4, 0x5E9AD2);
        foreach (var (x, height) in new[] { (140, 170), (290, 290), (430, 130), (820, 150), (960, 240), (1090, 120) })
        {
            p.Pyramid(x, 545, height * 0.62f, height, 0xF0FAFF, 0x6FAEE0);
        }

        p.Water(540, 0x0D6C9E, 18);
        p.Specks(160, 0, Height, 2.2f, 0xFFFFFF);
    }

    private static void RingedPlanet(Painting p)
    {
        const float X = 800, Y = 370, Radius = 160;

        static float Ring(float x, float y)
        {
            var distance = float.Hypot(x - X, 4.6f * (y - Y + 0.28f * (x - X)));
            return Ramp(205, 212, distance) * Ramp(340, 330, distance) * (0.35f + 0.65f * Rough(distance / 11, 7, 2));
        }

        static float Globe(float x, float y) => Ramp(Radius + 1, Radius - 1, float.Hypot(x - X, y - Y));

        p.Sky(Height, 0x07031A, 0x1D0A44, 0x0B0626);
        p.Clouds(-100, 760, 380, 300, 0x7B2FC4, 0.7f);
        p.Specks(480, 0, Height, 1.6f, 0xFFFFFF);
        p.Glow(X, Y, 2 * Radius, 0xC99BFF, 0.8f);
        p.Disc(X, Y, Radius, 0xF4C08E);
        p.Wash(X - Radius, Y - Radius, X + Radius, Y + Radius, 0xA8506A, (x, y) =>
            Globe(x, y) * Ramp(0.3f, 0.8f, Rough(x / 300, (y + 0.28f * x) / 24, 3)));
        p.Wash(X - Radius, Y - Radius, X + Radius, Y + Radius, 0x150833, (x, y) =>
            Globe(x, y) * Ramp(110, 290, float.Hypot(x - X + 90, y - Y + 70)));
        p.Wash(X - 350, Y - 180, X + 350, Y + 180, 0xFBE6CE, (x, y) =>
            Ring(x, y) * (y - Y > -0.28f * (x - X) ? 1 : 1 - Globe(x, y)));
        p.Orb(260, 300, 24, 0xCFE2FF, 0x5E7BE0);
        p.Range(670, 60, 190, 6, 0x40286B, 0x0D0620);
    }

    private static void SkyIslands(Painting p)
    {
        p.Sky(700, 0x5C7FE0, 0xE3A6DB, 0xFFD3CF, 0xFFEFE0);
        p.Orb(600, 470, 44, 0xFFFDF5, 0xFFF0DC);
        p.Clouds(380, 900, 240, 90, 0xFFFFFF, 0.9f);
        foreach (var (x, y, size) in new[] { (520, 290, 44), (730, 480, 60), (960, 330, 135), (250, 390, 180) })
        {
            float Bulge(float column) => MathF.Max(0, 1 - MathF.Pow((column - x) / size, 2));
            float Keel(float column) =>
                y + size * 1.3f * MathF.Pow(Bulge(column), 1.6f) * (0.4f + 0.7f * Rough(column * 7 / size, y, 4));
            (float, float) Meadow(float column) =>
                (y - size * 0.12f * Bulge(column), y + size * 0.07f * MathF.Sqrt(Bulge(column)));

            for (var tree = -2; tree <= 2; tree++)
            {
                p.Pine(x + size * (0.28f * tree + p.Between(-0.08f, 0.08f)), y, size * p.Between(0.35f, 0.7f), 0x2F7B6B);
            }

            p.Shape(x - size, x + size, column => (y, Keel(column)), 0x8A5F86, 0x473A72, size);
            p.Shape(x - size, x + size, Meadow, 0xA5E08C, 0x3E9A6E, size / 5);
        }
    }

    private static void NeonCity(Painting p)
    {
        const int Shore = 580;
        p.Sky(Shore, 0x13022B, 0x7A0B69, 0xFF3F8E);
        p.Orb(600, 390, 130, 0xFFCB6B, 0xFF5C9A);
        foreach (var (tallest, wall, light) in new[] { (330, 0x5B1266u, 0xFF9AD0u), (230, 0x16062Eu, 0x5FF2FFu) })
        {
            for (var x = -10; x < Width;)
            {
                var width = 12 * (int)p.Between(3, 7) + 6;
                var top = Shore - p.Between(0.45f, 1) * tallest * (0.45f + MathF.Abs(x - 580) / 900f);
                p.Block(x, top, width, Shore - top, wall);
                p.Spike(x + width / 2, top + 1, 3, p.Between(-30, 50), wall, wall);
                p.Wash(x + 6, top + 8, x + width - 4, Shore, light, (px, py) =>
                    (px - x) % 12 > 6 && py % 14 < 6 && At((int)(px - x) / 12 + x, (int)py / 14) > 0.62f ? 0.85f : 0);
                x += width + (int)p.Between(0, 10);
            }
        }

        p.Water(Shore, 0x12032B, 26);
    }

    private static void CrystalCave(Painting p)
    {
        p.Sky(Height, 0x021014, 0x07393F, 0x031A20);
        p.Glow(600, 450, 560, 0x2BE6D2, 0.8f);
        foreach (var (reach, rock) in new[] { (230, 0x0B555Bu), (330, 0x03181Du) })
        {
            for (var x = 0f; x < Width + 40; x += p.Between(25, 60))
            {
                var length = reach * p.Between(0.4f, 1) * (0.6f + MathF.Abs(x - 600) / 700);
                p.Spike(x, 0, p.Between(30, 60), -length, rock, rock);
                p.Spike(x + 20, 610, p.Between(20, 45), length * 0.55f, rock, rock);
            }
        }

        foreach (var (x, height) in new[] { (330, 110), (900, 130), (530, 150), (690, 180), (610, 290), (565, 100), (655, 90) })
        {
            p.Glow(x, 600 - height / 2, height, 0x9CFFF0, 0.55f);
            p.Pyramid(x, 605, height * 0.2f, height, 0xCFFFF6, 0x25B5C4);
        }

        p.Specks(70, 200, 590, 1.8f, 0xB9FFF4);
        p.Water(600, 0x021519, 12);
    }
}
