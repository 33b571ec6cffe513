/*
 * Exercises the request for an application identifier, from a single attempt up to the retried
 * request with its fallback. The scripted provider keeps the callbacks of each request in
 * Requests, so a test can answer late, twice or not at all, while ServicesHost moves the clock and
 * the frames. AndroidIdentity is given its provider directly; PlatformIdentity and
 * ApplicationIdentity are tested through GameServices.IdentityProvider, which must be set before
 * the request. A pending wait notices answers and cancellation when a frame is stepped, so the
 * tests step the host before they await the result.
 */
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Tessik.Application.Identity;
using Tessik.Common.Async.Operations;

namespace Hearthline.Game.Tests.services.identity;

public sealed class AndroidIdentityTests
{
    /// <summary>
    /// An id is valid as soon as it holds one character that is not a zero, a dash or white space.
    /// U+2010 to U+2015 count as dashes; U+2016, just past that range, does not, which makes the
    /// last case valid although its other characters are zeros.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("0000-0000", false)]
    [InlineData("00000000-0000-0000-0000-000000000000", false)]
    [InlineData("0\u20100\u20110\u20120\u20130\u20140\u20150", false)]
    [InlineData("0 0\t-", false)]
    [InlineData("-", false)]
    [InlineData("00a0", true)]
    [InlineData("1", true)]
    [InlineData("0000-0000-0001", true)]
    [InlineData("0\u20160", true)]
    public void AnIdMadeOnlyOfZerosDashesAndBlanksIsInvalid(string? id, bool valid)
        => Assert.Equal(valid, AndroidIdentity.IsValid(id));

    [Fact]
    public async Task AnAnswerToAnAbandonedAttemptDoesNotAnswerTheNextOne()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        var identity = new AndroidIdentity(provider);
        var first = identity.RequestAsync(CancellationToken.None, TimeSpan.FromSeconds(5));
        host.StepUntil(5.0);
        // A timeout is an ordinary failed result with an empty id and the limit in its message,
        // not an exception.
        Assert.Equal(new OperationResult<string>("", false, "Timeout (5s)"), await first);

        var second = identity.RequestAsync(CancellationToken.None, TimeSpan.FromSeconds(5));
        // Both callbacks of the timed-out attempt fire while the second attempt waits on the same
        // AndroidIdentity. They must be tied to their own attempt, or the late id would be taken
        // as the second answer.
        provider.Requests[0].onError("late error of the first attempt");
        provider.Requests[0].onSuccess("late-id-of-the-first-attempt");
        host.Step();
        Assert.False(second.IsCompleted);

        provider.Requests[1].onSuccess("second-id");
        host.Step();
        Assert.Equal(new OperationResult<string>("second-id", true, ""), await second);
    }

    [Fact]
    public async Task OnlyTheFirstAnswerOfARequestCounts()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        var identity = new AndroidIdentity(provider);
        var request = identity.RequestAsync(CancellationToken.None, TimeSpan.FromSeconds(5));

        // The failure comes first and settles the request, so neither the success on the identity
        // itself nor the one through the provider's callback may replace it. A null error is
        // reported as the text "Null".
        identity.OnFail(null);
        identity.OnSuccess("too-late");
        provider.Requests[0].onSuccess("later-still");
        host.Step();

        Assert.Equal(new OperationResult<string>("", false, "Null"), await request);
    }

    [Theory]
    [InlineData("", "[] is invalid")]
    [InlineData("0000-0000", "[0000-0000] is invalid")]
    public async Task AnInvalidAnswerFailsTheAttemptNamingTheId(string id, string message)
    {
        using var host = new ServicesHost();
        var identity = new AndroidIdentity(ScriptedIdentityProvider.AtOnce(id));

        var request = identity.RequestAsync(CancellationToken.None, TimeSpan.FromSeconds(5));

        // No frame was stepped: an answer given inside the request call completes the task before
        // RequestAsync returns. The rejected id still travels in the result next to the failure.
        Assert.True(request.IsCompleted);
        Assert.Equal(new OperationResult<string>(id, false, message), await request);
    }

    [Fact]
    public async Task ACancelledWaitFailsWithOperationCancelled()
    {
        using var host = new ServicesHost();
        var identity = new AndroidIdentity(ScriptedIdentityProvider.Never());
        using var cancel = new CancellationTokenSource();
        var request = identity.RequestAsync(cancel.Token, TimeSpan.FromSeconds(5));
        host.StepUntil(1.0);

        cancel.Cancel();
        // Cancelling does not throw to the awaiting caller; the wait sees the token in this frame
        // and turns it into a failed result.
        host.Step();

        Assert.Equal(new OperationResult<string>("", false, "Operation cancelled"), await request);
    }

    [Fact]
    public async Task ANewPlatformRequestAbandonsTheWaitOfTheOneBeforeIt()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;
        var platform = new PlatformIdentity();
        var first = platform.RequestAsync(CancellationToken.None, TimeSpan.FromSeconds(5));
        // Starting again on the same PlatformIdentity cancels the first wait, although the caller
        // passed no cancellable token. The second request must stay open.
        var second = platform.RequestAsync(CancellationToken.None, TimeSpan.FromSeconds(5));

        host.Step();

        Assert.Equal(new OperationResult<string>("", false, "Operation cancelled"), await first);
        Assert.False(second.IsCompleted);
    }

    [Fact]
    public async Task WhatAProviderThrowsBecomesAFailedResult()
    {
        using var host = new ServicesHost();
        GameServices.IdentityProvider = new ScriptedIdentityProvider { OnRequest = (_, _) => throw new InvalidOperationException("bridge down") };

        var result = await new PlatformIdentity().RequestAsync(CancellationToken.None, TimeSpan.FromSeconds(5));

        Assert.False(result.IsSuccess);
        Assert.Equal("", result.Result);
        // Only the start is compared, because the text of an exception goes on with its stack
        // trace.
        Assert.StartsWith("Unexpected exception: System.InvalidOperationException: bridge down", result.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The number of attempts is one plus the retries, with negative retries counted as zero: 2
    /// gives 3 attempts, while 0 and -3 both give 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public async Task TheRetriesFollowTheFirstAttempt(int retryAttempts, int attempts)
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;

        var request = ApplicationIdentity.RequestAsync(new Options(TimeSpan.FromSeconds(1), CancellationToken.None, TimeSpan.FromSeconds(0.5), retryAttempts));
        // Each attempt takes its 1 s timeout plus a 0.5 s pause, and the pause follows the last
        // attempt too, so three attempts end at 4.5 s.
        host.StepUntil(attempts * 1.5);

        Assert.True(request.IsCompletedSuccessfully);
        Assert.IsType<FallbackResult<string>>(await request);
        Assert.Equal(attempts, provider.Requests.Count);
        Assert.True(host.Logged($"after {attempts} attempts:"));
    }

    [Fact]
    public void TheVersionIsLoggedWithThePackagePrefix()
    {
        using var host = new ServicesHost();

        ApplicationIdentity.PrintVersion();

        Assert.Equal("[ApplicationIdentity]: v.2.1.0", host.LogSink.Entries[^1].Message);
    }
}
