using System.Buffers;

namespace Ostrel.Engine;

/// <summary>HTTP GETs that always end: every body has a size limit and every wait a time limit.</summary>
public static class Http
{
    private const int ChunkSize = 256 * 1024;

    // Without draining, a body that was given up on stops costing bandwidth at once.
    private static readonly SocketsHttpHandler _handler =
        new() { MaxResponseDrainSize = 0, UseCookies = false, Proxy = new RemoteOnlyProxy(HttpClient.DefaultProxy) };

    private static readonly HttpClient _client = new(_handler) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Fetches a whole document in the background, within <paramref name="timeout"/>.</summary>
    /// <exception cref="IOException">Anything went wrong; the message shows the address.</exception>
    public static Task<byte[]> GetBytesAsync(string address, int maxBytes, TimeSpan timeout) => Task.Run(async () =>
    {
        var body = new ArrayBufferWriter<byte>();
        using var deadline = new CancellationTokenSource(timeout, Application.Clock);
        try
        {
            await StreamAsync(address, maxBytes, Timeout.InfiniteTimeSpan, chunk => body.Write(chunk), deadline.Token);
        }
        catch (OperationCanceledException)
        {
            throw Failure(address, $"no complete answer within {timeout.TotalSeconds} s");
        }

        return body.WrittenSpan.ToArray();
    });

    /// <summary>
    /// Hands the body to <paramref name="receive"/> as it comes. Only silence is timed, so a slow line gets through.
    /// </summary>
    /// <exception cref="IOException">Anything but cancelling went wrong; the message shows the address.</exception>
    public static async Task StreamAsync(
        string address, long maxBytes, TimeSpan maxSilence, Action<ReadOnlySpan<byte>> receive, CancellationToken cancel)
    {
        var uri = Parse(address);
        using var silence = new CancellationTokenSource(maxSilence, Application.Clock);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel, silence.Token);
        var buffer = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, stop.Token);
            if (!response.IsSuccessStatusCode)
            {
                throw new IOException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            var body = await response.Content.ReadAsStreamAsync(stop.Token);
            for (var total = 0L; await body.ReadAsync(buffer, stop.Token) is var count and > 0;)
            {
                if ((total += count) > maxBytes)
                {
                    throw new IOException($"the body is longer than {maxBytes} bytes");
                }

                receive(buffer.AsSpan(0, count));
                silence.CancelAfter(maxSilence);
            }
        }
        catch (Exception error)
        {
            cancel.ThrowIfCancellationRequested();
            throw Failure(address, silence.IsCancellationRequested ? $"no data for {maxSilence.TotalSeconds} s" : error.Reason());
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>The error of a request, on one line and with any control character visible.</summary>
    public static IOException Failure(string address, string reason) => new($"GET {address} failed: {reason}".Visible());

    // Uri would quietly trim or escape a control character, and so ask for something else than was meant.
    private static Uri Parse(string address) =>
        !address.Any(char.IsControl) && Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? uri
            : throw Failure(address, "this is no valid HTTP address");
}
