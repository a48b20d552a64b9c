using System.Security.Cryptography;

namespace Ostrel.Resources;

/// <summary>Brings one bundle into the cache, in the background.</summary>
internal sealed class BundleDownload(BundleEntry bundle, ContentHost host, BundleCache cache, int retries)
{
    private static readonly TimeSpan _maxSilence = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan _retryPause = TimeSpan.FromSeconds(0.2);

    private long _progress;

    public BundleEntry Bundle { get; } = bundle;

    /// <summary>The most bytes that any attempt has reached, so a retry never takes it back.</summary>
    public long Progress => Volatile.Read(ref _progress);

    /// <summary>Throws the last attempt's error if none succeeds.</summary>
    public async Task RunAsync(CancellationToken cancel)
    {
        // Asked before each attempt, because another client may have finished the file.
        for (var attempt = 0; !cache.LookFor(Bundle); attempt++)
        {
            try
            {
                await FetchAsync(host.AddressOf(Bundle.FileName, attempt), cancel);
                break;
            }
            catch (Exception) when (attempt < retries)
            {
                await Task.Delay(_retryPause, cancel);
            }
        }

        Reach(Bundle.Size);
    }

    private async Task FetchAsync(string address, CancellationToken cancel)
    {
        using var partial = cache.BeginFile();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var size = 0L;

        await Http.StreamAsync(address, Bundle.Size, _maxSilence, Receive, cancel);
        Bundle.Verify(size, hash.GetHashAndReset());
        cache.Commit(Bundle, partial);

        void Receive(ReadOnlySpan<byte> chunk)
        {
            partial.Write(chunk);
            hash.AppendData(chunk);
            Reach(size += chunk.Length);
        }
    }

    private void Reach(long bytes) => Volatile.Write(ref _progress, Math.Max(_progress, bytes));
}
