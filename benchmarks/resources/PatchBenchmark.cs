using System.Diagnostics;
using System.Security.Cryptography;
using Ostrel.Boot;
using Ostrel.Engine;
using Ostrel.Packer;
using Ostrel.TestSupport;

namespace Ostrel.Benchmarks;

/// <summary>
/// Patches 512 MiB in 32 bundles over loopback through the real first scene, at 60 frames per second.
/// A patch flow runs once per process and is measured frame by frame, which BenchmarkDotNet has no means for.
/// </summary>
internal static class PatchBenchmark
{
    private const int Mebibyte = 1 << 20;
    private const int Rounds = 9;
    private const double FixedWaits = 2;

    public static void Run()
    {
        using var site = new Site();
        for (var i = 0; i < 32; i++)
        {
            site.Write($"assets/{i}/data.bin", RandomNumberGenerator.GetBytes(16 * Mebibyte));
        }

        string[] addresses =
            [.. PackageWriter.Pack(site.Packing).Bundles.Select(bundle => $"{site.ContentUrl}/{bundle.FileName}")];
        Directory.Delete(site.PathOf("assets"), recursive: true);

        Console.WriteLine("plain s | patch s | ratio | memory +MiB | longest frame ms | warm flow s | ratio to the waits");
        List<double> ratios = [];
        for (var round = 0; round < Rounds; round++)
        {
            var cold = Play(site, from: "to FsmDownloadWebFiles");
            var warm = Play(site, from: "开始补丁更新");
            Directory.Delete(site.PathOf("data"), recursive: true);
            var plain = DownloadPlainly(addresses, site.PathOf("plain"));
            ratios.Add(cold.Seconds / plain);
            Console.WriteLine(
                $"{plain,7:f3} | {cold.Seconds,7:f3} | {ratios[^1],5:f2} | {cold.GrownMebibytes,11:f1} | " +
                $"{cold.LongestFrame,16:f1} | {warm.Seconds,11:f3} | {warm.Seconds / FixedWaits,18:f2}");
        }

        Console.WriteLine($"The median ratio of patch to plain is {ratios.Order().ElementAt(Rounds / 2):f2}.");
    }

    /// <summary>The yardstick: ten downloads at once, each hashed on its way to the disk.</summary>
    private static double DownloadPlainly(string[] addresses, string folder)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Directory.CreateDirectory(folder);
        var clock = Stopwatch.StartNew();
        Parallel.ForEachAsync(addresses, new ParallelOptions { MaxDegreeOfParallelism = 10 }, async (address, cancel) =>
        {
            using var body = await client.GetStreamAsync(address, cancel);
            using var file = File.Create(Path.Combine(folder, Path.GetFileName(address)));
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var buffer = new byte[256 * 1024];
            while (await body.ReadAsync(buffer, cancel) is var count and > 0)
            {
                file.Write(buffer, 0, count);
                hash.AppendData(buffer, 0, count);
            }

            hash.GetHashAndReset();
        }).Wait();

        var seconds = clock.Elapsed.TotalSeconds;
        Directory.Delete(folder, recursive: true);
        return seconds;
    }

    /// <summary>Boots a fresh client, and measures from a log line to the end of the patch flow.</summary>
    private static (double Seconds, double GrownMebibytes, double LongestFrame) Play(Site site, string from)
    {
        string versionUrl = site.VersionUrl, host = site.Server.Address, app = site.PathOf("app"), data = site.PathOf("data");
        List<(double Time, long Memory, double FrameMilliseconds)> frames = [];

        // So that no garbage from before can hide what the client takes.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Sandbox.Run(() =>
        {
            (Application.AppContentFolder, Application.AppDataFolder) = (app, data);
            var player = new Player(FirstScene.Build(new FirstSceneSettings(versionUrl, host)));
            bool Logged(string text) => player.Log.Exists(line => line.Contains(text));

            var clock = Stopwatch.StartNew();
            for (var last = 0.0; !Logged("补丁流程更新完毕");)
            {
                Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, last + 1.0 / 60 - clock.Elapsed.TotalSeconds)));
                var now = clock.Elapsed.TotalSeconds;
                player.Step(now - last, player.Box is null ? [] : [new InputEvent(InputKind.Submit)]);
                last = now;
                if (Logged(from))
                {
                    frames.Add((now, Environment.WorkingSet, 1000 * (clock.Elapsed.TotalSeconds - now)));
                }
            }
        });

        return (
            frames[^1].Time - frames[0].Time,
            (frames.Max(frame => frame.Memory) - frames[0].Memory) / (double)Mebibyte,
            frames.Max(frame => frame.FrameMilliseconds));
    }
}
