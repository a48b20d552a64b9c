using System.Collections.Concurrent;

namespace Ostrel.Resources;

/// <summary>
/// Downloads the bundles that were missing when it was made. One file's failure does not stop the others.
/// The handlers are called on the main thread; progress is reported at most once a frame.
/// </summary>
public sealed class PatchDownloader : ResourceOperation
{
    private readonly IReadOnlyList<BundleDownload> _downloads;
    private readonly int _maxConcurrent;
    private readonly Task _predecessor;
    private readonly CancellationTokenSource _cancel = new();
    private readonly ConcurrentQueue<(string FileName, string Error)> _failures = new();
    private Task? _transfers;
    private int _finishedCount;
    private (int Files, long Bytes)? _reported;

    internal PatchDownloader(IReadOnlyList<BundleDownload> downloads, int maxConcurrent, Task predecessor)
    {
        (_downloads, _maxConcurrent, _predecessor) = (downloads, maxConcurrent, predecessor);
        PendingByteCount = downloads.Sum(download => download.Bundle.Size);
    }

    public delegate void ErrorHandler(string fileName, string error);

    public delegate void ProgressHandler(int totalCount, int currentCount, long totalBytes, long currentBytes);

    public int PendingFileCount => _downloads.Count;

    public long PendingByteCount { get; }

    /// <summary>Called for each file whose retries are used up.</summary>
    public ErrorHandler? DownloadErrorHandler { get; set; }

    /// <summary>Its figures never go backwards, and reach the totals if all goes well.</summary>
    public ProgressHandler? DownloadProgressHandler { get; set; }

    /// <summary>A second call does nothing.</summary>
    public void StartPatchDownload()
    {
        if (_transfers is null)
        {
            _transfers = Task.Run(TransferAllAsync);
            Begin(() => ReportAsync(_transfers));
        }
    }

    /// <summary>Silences the handlers at once. The task ends when nothing is being written any more.</summary>
    internal async Task CancelAsync()
    {
        await _cancel.CancelAsync();
        await (_transfers ?? _predecessor).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private async Task TransferAllAsync()
    {
        await _predecessor;
        var options = new ParallelOptions { MaxDegreeOfParallelism = _maxConcurrent, CancellationToken = _cancel.Token };
        await Parallel.ForEachAsync(_downloads, options, async (download, cancel) =>
        {
            try
            {
                await download.RunAsync(cancel);
                Interlocked.Increment(ref _finishedCount);
            }
            catch (Exception error)
            {
                _failures.Enqueue((download.Bundle.FileName, error.Reason()));
            }
        });
    }

    private async Task ReportAsync(Task transfers)
    {
        for (var over = false; !over;)
        {
            await Task.Yield();

            // Read before the reports, so that the last round sees everything.
            over = transfers.IsCompleted;
            ReportProgress();
            ReportFailures();
        }

        if (_finishedCount < PendingFileCount)
        {
            throw new IOException($"{PendingFileCount - _finishedCount} of {PendingFileCount} files were not downloaded");
        }
    }

    private void ReportProgress()
    {
        (int Files, long Bytes) now = (Volatile.Read(ref _finishedCount), _downloads.Sum(download => download.Progress));
        if (now != _reported && !_cancel.IsCancellationRequested)
        {
            _reported = now;
            Guard(now, step => DownloadProgressHandler?.Invoke(PendingFileCount, step.Files, PendingByteCount, step.Bytes));
        }
    }

    private void ReportFailures()
    {
        while (!_cancel.IsCancellationRequested && _failures.TryDequeue(out var failure))
        {
            EngineLogWarning($"Cannot download {failure.FileName}: {failure.Error}");
            Guard(failure, failed => DownloadErrorHandler?.Invoke(failed.FileName, failed.Error));
        }
    }
}
