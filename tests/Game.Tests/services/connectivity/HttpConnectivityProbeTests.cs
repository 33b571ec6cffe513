/*
 * Tests how the connectivity probe turns an HTTP answer or failure into a yes or no, and that
 * calls made at the same time share one request. The nested handler takes the place of the
 * network: a test gives it a function that returns the answer, the error or a task still open, and
 * then awaits ProbeAsync.
 */
using System.Net;
using Hearthline.Game.Services;

namespace Hearthline.Game.Tests.services.connectivity;

/// <summary>The HTTP probe against a handler in memory: no request leaves the machine.</summary>
public sealed class HttpConnectivityProbeTests
{
    /// <summary>
    /// The .invalid domain is reserved and never resolves.
    /// </summary>
    private static readonly Uri Address = new("https://probe.invalid/");

    /// <summary>
    /// A redirect counts as not connected, so an answer that only points elsewhere is no proof of a
    /// connection.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, true)]
    [InlineData(HttpStatusCode.NoContent, true)]
    [InlineData(HttpStatusCode.Found, false)]
    [InlineData(HttpStatusCode.NotFound, false)]
    [InlineData(HttpStatusCode.ServiceUnavailable, false)]
    public async Task Only_a_2xx_answer_counts_as_connected(HttpStatusCode status, bool connected)
    {
        using var probe = new HttpConnectivityProbe(Address, new Answering(_ => Task.FromResult(new HttpResponseMessage(status))));

        Assert.Equal(connected, await probe.ProbeAsync());
    }

    [Theory]
    [InlineData("network")]
    [InlineData("time-out")]
    public async Task A_failed_or_timed_out_request_counts_as_not_connected(string failure)
    {
        // HttpClient reports its own time-out as a TaskCanceledException with a TimeoutException
        // inside, so the probe has to handle both exception types.
        Exception error = failure == "network" ? new HttpRequestException("no route") : new TaskCanceledException("time-out", new TimeoutException());
        using var probe = new HttpConnectivityProbe(Address, new Answering(_ => Task.FromException<HttpResponseMessage>(error)));

        Assert.False(await probe.ProbeAsync());
    }

    [Fact]
    public async Task At_most_one_probe_is_in_flight_and_the_time_out_is_ten_seconds()
    {
        // Left open until both calls are made, so the second is sure to find the first in flight.
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        var handler = new Answering(_ => answer.Task);
        using var probe = new HttpConnectivityProbe(Address, handler);

        var first = probe.ProbeAsync();
        var second = probe.ProbeAsync();
        answer.SetResult(new HttpResponseMessage(HttpStatusCode.OK));

        Assert.Same(first, second);
        Assert.True(await second);
        Assert.Equal(1, handler.Requests);
        Assert.Equal(TimeSpan.FromSeconds(10), probe.Timeout);
        // An address that is not HTTP is refused on construction, before a probe can start.
        Assert.Throws<ArgumentException>(() => new HttpConnectivityProbe(new Uri("file:///etc/hosts")));
    }

    private sealed class Answering(Func<HttpRequestMessage, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before the answer is awaited, so a request still in flight is included.
            Requests++;
            return answer(request);
        }
    }
}
