namespace Ostrel.Resources;

/// <summary>The folder on a static file server that holds a package, at a default and a fallback address.</summary>
internal sealed class ContentHost(string defaultFolder, string fallbackFolder)
{
    /// <summary>The address of a file. Attempts count from 0, and take turns between the default and the fallback.</summary>
    /// <exception cref="IOException">The request would not stay in the folder.</exception>
    public string AddressOf(string fileName, int attempt)
    {
        var folder = attempt % 2 == 0 ? defaultFolder : fallbackFolder;
        var address = folder + (folder.EndsWith('/') ? "" : "/") + Uri.EscapeDataString(fileName);
        return StaysPut(folder) ? address : throw Http.Failure(address, "the address does not name a plain folder");
    }

    /// <summary>Tries the default address, then the fallback if that is another one.</summary>
    public async Task<byte[]> GetBytesAsync(string fileName, int maxBytes, TimeSpan timeout, bool appendTime)
    {
        var query = appendTime ? $"?{Application.Clock.GetUtcNow().UtcTicks}" : "";
        try
        {
            return await Http.GetBytesAsync(AddressOf(fileName, attempt: 0) + query, maxBytes, timeout);
        }
        catch (IOException) when (fallbackFolder != defaultFolder)
        {
            return await Http.GetBytesAsync(AddressOf(fileName, attempt: 1) + query, maxBytes, timeout);
        }
    }

    // The folder ends in a text from a server. It is judged as a server reads it, that is, with its escapes undone.
    private static bool StaysPut(string folder)
    {
        var plain = Uri.UnescapeDataString(folder);
        return !plain.Any(c => c is '?' or '#' or '\\' or '%' || char.IsControl(c)) && !plain.Contains("/..");
    }
}
