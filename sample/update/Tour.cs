using System.Text;
using HotFix.BattleView;
using Lockstep.Math;
using Ostrel.Core;
using Ostrel.Engine;
using Ostrel.Resources;
using pbValdane;
using Tavik;
using static Ostrel.Engine.EngineLog;

namespace Ostrel.Sample;

/// <summary>Uses each thing that the client offers to update code, once.</summary>
internal sealed class Tour : Component
{
    private const int Heroes = 6;
    private const float PixelsPerMetre = 40;
    private static readonly FloatVector2 _fieldSize = new(1080, 480);
    private static readonly uint[] _factionColors = [0x5FF2FF, 0xFFB268, 0x3DFFA8];

    protected override async void OnCreate()
    {
        try
        {
            await ShowAsync();
            EngineLogInfo("The update code has started.");
        }
        catch (Exception error)
        {
            // The client reports only what Start itself throws. From there on, telling the player is up to this code.
            EngineLogError(error);
            ShowText(error.Message, y: -40, fontSize: 30);
        }
    }

    private async Task ShowAsync()
    {
        var greeting = await LoadTextAsync("Assets/Text/greeting.txt"); // stored plain
        var caption = await LoadTextAsync("Assets/Help/caption.txt"); // behind a prefix
        var seedPhrase = await LoadTextAsync("Assets/Config/seed.txt"); // scrambled

        LRandom.instance = LRandom.New(seedPhrase.Sum(letter => letter));

        var bytes = EncodeFrame();
        var frame = onFrameMsgNotify.ParseFrom(bytes).GetFrames(0);

        var field = new SceneObject("Field", Placement.Column(0.5f, -230, _fieldSize.x, _fieldSize.y))
        {
            new UiPanel(FloatColor.FromRgb(0x05070F, 0.6f)) { CornerRadius = 18 },
        };
        foreach (var input in frame.InputList)
        {
            field.Add(PlaceHero(input));
        }

        WriteTriggerFile.Instance.Save();

        Owner.Add(field);
        ShowText(greeting, y: -340, fontSize: 60);
        ShowText(caption, y: 255, fontSize: 30);
        ShowText($"Frame {frame.FrameID} carried {frame.InputCount} inputs in {bytes.Length} bytes.", y: 300, fontSize: 22);
    }

    private static async Task<string> LoadTextAsync(string path)
    {
        var loaded = new TaskCompletionSource<AssetLoadHandle>();
        ResourcePackageManager.BeginAssetLoad(typeof(BytesAsset), path).Completed += loaded.SetResult;

        var handle = await loaded.Task;
        var asset = handle.AssetObject as BytesAsset;
        handle.Release();
        return Encoding.UTF8.GetString(asset?.Bytes ?? throw new IOException($"{path}: {handle.Error}")).Trim();
    }

    /// <summary>One lockstep frame, as a server would send it.</summary>
    private static byte[] EncodeFrame()
    {
        var frame = FrameData.CreateBuilder().SetFrameID(1);
        for (var hero = 0; hero < Heroes; hero++)
        {
            frame.AddInput(Input.CreateBuilder().SetUid(1000 + hero).SetSid(hero).SetFaction(hero % 3));
        }

        return onFrameMsgNotify.CreateBuilder().AddFrames(frame).Build().ToByteArray();
    }

    /// <summary>All in fixed point, so every peer with this seed puts the hero on the same spot and records the same line.</summary>
    private static DrawLineComponent PlaceHero(Input input)
    {
        var spot = new Vector2d(4 * input.Sid - 10, LRandom.Range(-3, 4));
        var position = spot.ToVector3d();
        var heading = LRandom.value * 360;

        WriteTriggerFile.Instance.Append($"{input.Uid}");
        WriteTriggerFile.Instance.Append($"{spot}");
        WriteTriggerFile.Instance.FrameAsync_AppendLine($"{heading}");

        // An outline is a centre and its arc, on the ground and then once more above it.
        var body = TSUtil.DrawCylinder(aRadius: F64.Ratio10(7), aHigh: 2, position, heading)[1..16];
        var sight = TSUtil.DrawFan(aRadius: 2, aAngle: 50, position, heading)[..3];
        return new DrawLineComponent
        {
            lineQue = [LineThrough(body), LineThrough([.. sight, position])],
            lineColor = FloatColor.FromRgb(_factionColors[input.Faction]),
            size = 1.5f,
        };
    }

    /// <summary>Floats begin where the simulation ends: at the screen, whose y grows downward.</summary>
    private static DrawLineComponent.Line LineThrough(Vector3d[] points)
    {
        var line = new DrawLineComponent.Line();
        foreach (var point in points.ToVectorArray())
        {
            line.AddLine(new(_fieldSize.x / 2 + point.x * PixelsPerMetre, _fieldSize.y / 2 - point.z * PixelsPerMetre));
        }

        return line;
    }

    private void ShowText(string text, float y, float fontSize) =>
        Owner.Add(new SceneObject("Text", Placement.Column(0.5f, y, _fieldSize.x, 80)) { new UiText(text, fontSize) });
}
