namespace Hearthline.Game.Services;

/// <summary>
/// A probe that asks a web address: connected only when a GET is answered with a 2xx status within the time-out. A
/// redirect (a captive portal) or any error counts as not connected. At most one request is in flight: a probe asked
/// for while one runs shares its answer.
/// </summary>
public sealed class HttpConnectivityProbe : IConnectivityProbe, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient client;
    private readonly Uri address;
    private Task<bool>? inFlight;

    public HttpConnectivityProbe(Uri address, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            throw new ArgumentException("The probe needs an absolute http or https address.", nameof(address));
        }

        this.address = address;
        // Redirects are not followed: an answer that sends the game elsewhere is not the internet.
        client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = timeout ?? DefaultTimeout,
        };
    }

    public TimeSpan Timeout => client.Timeout;

    public Task<bool> ProbeAsync()
    {
        if (inFlight is { IsCompleted: false })
        {
            return inFlight;
        }

        return inFlight = Probe();
    }

    public void Dispose() => client.Dispose();

    private async Task<bool> Probe()
    {
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            return false;
        }
    }
}
