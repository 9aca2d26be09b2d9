using System.Globalization;

namespace Carom;

static class VersionCheck
{
    const int LongestBody = 256;

    /// <summary>The number that an endpoint answers with; none when it fails, is too slow or says anything else.</summary>
    public static async Task<int?> FetchLatest(string endpoint, TimeSpan timeLimit)
    {
        if (WebAddress.Parse(endpoint) is not { } address)
            return null;
        using var client = new HttpClient { Timeout = timeLimit, MaxResponseContentBufferSize = LongestBody };
        try
        {
            string body = await client.GetStringAsync(address).ConfigureAwait(false);
            return int.TryParse(body, CultureInfo.InvariantCulture, out int version) ? version : null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return null;
        }
    }
}
