namespace Ostrel.Engine;

/// <summary>A GET of a short text. Every failure, a malformed address included, ends as an error text.</summary>
public sealed class WebTextRequest : AsyncOperation
{
    private const int MaxBytes = 64 * 1024;
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(15);

    /// <summary>Sends the request.</summary>
    public WebTextRequest(string address) => Begin(async () =>
    {
        using var body = new StreamReader(new MemoryStream(await Http.GetBytesAsync(address, MaxBytes, _timeout)));
        Text = body.ReadToEnd();
    });

    /// <summary>The whole body, untrimmed: UTF-8, unless a byte-order mark says otherwise.</summary>
    public string Text { get; private set; } = "";
}
