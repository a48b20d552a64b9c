/*
 * Starts external programs for the tests and collects their exit code, output bytes and error
 * text. Paths come from metadata that the build wrote into this assembly; Protoc fails the test on
 * a bad exit code, while ProtoGen hands the code to its caller.
 */
using System.Diagnostics;
using System.Reflection;

namespace Ostrel.Protocol.Tests;

/// <summary>Runs protoc and the generator from where the build found them.</summary>
internal static class Tools
{
    public static string FixtureFolder => PathOf("Schemas");

    public static byte[] Protoc(string folder, byte[] input, params string[] arguments)
    {
        var (exitCode, output, errors) = Run(PathOf("Protoc"), folder, input, arguments);
        Assert.True(exitCode == 0, errors);
        return output;
    }

    public static (int ExitCode, byte[] Output, string Errors) ProtoGen(string folder, params string[] arguments) =>
        Run(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", folder, [], [PathOf("ProtoGen"), .. arguments]);

    /// <summary>
    /// Single throws if the build left the key out or wrote it twice.
    /// </summary>
    private static string PathOf(string key) =>
        typeof(Tools).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;

    private static (int ExitCode, byte[] Output, string Errors) Run(
        string program, string folder, byte[] input, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Errors are read in the background from the start, so a program that writes many of them
        // cannot block on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(input);
        // Closing the input tells the program that no more comes; one that reads to the end would
        // otherwise wait forever.
        process.StandardInput.Close();
        var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return (process.ExitCode, output.ToArray(), errors.Result);
    }
}
