/*
 * Runs the components that request an identifier through whole requests: attempts, timeouts,
 * pauses, fallback, cancellation and logging. Each test sets a scripted provider in
 * GameServices.IdentityProvider, starts a requester with ManualStart and then moves the host's
 * clock to chosen moments. The outcome is read from the requester's properties, from the static
 * ApplicationIdentity.Completed event and from the log. A good part of the checks guard that
 * identifiers appear in the log in redacted form and that nothing goes on after a request has
 * ended.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Tessik.Application.Identity;
using Tessik.Application.Identity.TestDrive;
using Tessik.Common.Async.Operations;

namespace Hearthline.Game.Tests.services.identity;

public sealed class TestDriveAsyncTests
{
    /// <summary>
    /// Holds characters other than zeros and dashes, so it passes as a valid identifier; the tests
    /// also search the log for this exact text.
    /// </summary>
    private const string PlatformId = "5f0c8e2a-93d1-4b7e-a1c4-2d6e9f80b3a7";

    /// <summary>
    /// Attempt 1 runs from 0 to 5 s and its pause to 8, attempt 2 from 8 to 13 and its pause to 16,
    /// attempt 3 from 16 to 21. The pause after the last attempt is waited out as well, so the
    /// fallback is ready at 24 s and not at 21.
    /// </summary>
    [Fact]
    public void ANeverAnsweringProviderGetsThreeAttemptsOfFiveSecondsWithPausesOfThreeThenTheFallback()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;
        var requester = NewRequester();

        requester.ManualStart();
        // ManualStart asks the provider inside the call, before any frame is stepped.
        Assert.Single(provider.Requests);

        // (clock time, attempts asked so far, ready)
        (double At, int Attempts, bool Ready)[] timeline =
        [
            (4.9, 1, false), (5.0, 1, false), (7.9, 1, false), (8.0, 2, false),
            (12.9, 2, false), (13.0, 2, false), (15.9, 2, false), (16.0, 3, false),
            (20.9, 3, false), (21.0, 3, false), (23.9, 3, false), (24.0, 3, true),
        ];
        // Each change is checked just before and at its moment, so an attempt that starts early
        // fails as surely as one that starts late.
        foreach (var (at, attempts, ready) in timeline)
        {
            host.StepUntil(at);
            Assert.Equal((attempts, ready), (provider.Requests.Count, requester.Ready));
        }

        // A fallback still counts as success; IsFallback is what tells it from an answer of the
        // platform. Its value is the device identifier.
        Assert.True(requester.Success);
        Assert.True(requester.IsFallback);
        Assert.Equal(DeviceIdentifier.UniqueIdentifier, requester.ResulID);
        Assert.Equal(requester.ResulID, requester.CUID);
        var warning = Assert.Single(host.LogSink.Of(LogLevel.Warning));
        // One warning gathers the whole story: the number of attempts, the message of each under
        // its number and the fallback that was used. Single attempts must not log warnings of
        // their own.
        Assert.Equal(
            "[ApplicationIdentity]: Failed to request application identity after 3 attempts:\n"
            + "\n(1) Timeout (5s)\n\n(2) Timeout (5s)\n\n(3) Timeout (5s)\n"
            + "\n[RegularIdentity] was requested as fallback",
            warning.Message);
        Assert.True(host.Logged("Application Id : " + IdentityRedaction.Redact(requester.ResulID) + " (fallback)"));

        // Well past the end, to show that no fourth attempt is still scheduled.
        host.StepUntil(40);
        Assert.Equal(3, provider.Requests.Count);
    }

    [Fact]
    public void AValidAnswerAtOnceEndsTheRequestAfterOneAttemptAndIsLoggedOnlyRedacted()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.AtOnce(PlatformId);
        GameServices.IdentityProvider = provider;
        var completions = new List<IOperationResult<string>>();
        // Subscribed before the start, because with a provider that answers at once the request
        // may complete before a later line could subscribe.
        ApplicationIdentity.Completed += completions.Add;
        var requester = NewRequester(withLabel: true);

        requester.ManualStart();
        // Far more frames than the request needs, so a repeated request or a second completion
        // would show up in the counts below.
        host.Step(100);

        Assert.Single(provider.Requests);
        Assert.True(requester.Ready);
        Assert.True(requester.Success);
        Assert.False(requester.IsFallback);
        Assert.Equal(PlatformId, requester.ResulID);
        Assert.Equal(PlatformId, (string?)requester.CUID);
        var completion = Assert.Single(completions);
        Assert.Equal(new OperationResult<string>(PlatformId, true, ""), completion);

        var redacted = IdentityRedaction.Redact(PlatformId);
        Assert.True(host.Logged("[ApplicationIdentity]: " + redacted));
        Assert.True(host.Logged("Application Id : " + redacted));
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains(PlatformId, StringComparison.Ordinal));
        // The label shows the redacted form as well, while ResulID and the Completed event carry
        // the full identifier.
        Assert.Equal(redacted, requester._text!.Text);
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void ALateAnswerEndsTheRequestOnTheNextFrame()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;
        var requester = NewRequester();
        requester.ManualStart();

        host.StepUntil(2.0);
        // The callback only stores the answer. The requester is not ready until the waiting
        // request looks again in the next frame, which is why the step must come before the
        // checks.
        provider.Requests[0].onSuccess(PlatformId);
        Assert.False(requester.Ready);
        host.Step();

        Assert.True(requester.Success);
        Assert.Equal(PlatformId, requester.ResulID);
        Assert.Single(provider.Requests);
    }

    [Fact]
    public void AnAnswerFromAnotherThreadIsPickedUpOnTheMainThreadOnTheNextFrame()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;
        var requester = NewRequester();
        requester.ManualStart();
        host.StepUntil(1.0);

        // The answer arrives off the main thread, yet Ready stays false until the host steps: the
        // result is handed over in the frame and not on the thread that answered.
        provider.AnswerFromAnotherThread(0, PlatformId);
        Assert.False(requester.Ready);
        host.Step();

        Assert.True(requester.Success);
        Assert.False(requester.IsFallback);
        Assert.Equal(PlatformId, requester.ResulID);
    }

    /// <summary>
    /// An invalid answer at once costs no attempt time but still its pause of 3 s. The attempts
    /// therefore start at 0, 3 and 6 s, and the fallback comes at 9 s.
    /// </summary>
    [Fact]
    public void WrongAnswersAreFailedAttemptsAndEndInTheFallbackAfterTheirPauses()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.AtOnce("0000-0000");
        GameServices.IdentityProvider = provider;
        var requester = NewRequester();
        requester.ManualStart();

        host.StepUntil(8.9);
        Assert.Equal(3, provider.Requests.Count);
        Assert.False(requester.Ready);
        host.StepUntil(9.0);

        Assert.True(requester.Ready);
        Assert.True(requester.IsFallback);
        Assert.True(host.Logged("\n(1) [0000-0000] is invalid\n"));
        Assert.True(host.Logged("\n(3) [0000-0000] is invalid\n"));
    }

    /// <summary>
    /// The provider's error text becomes the attempt's message as it is, and null becomes "Null" so
    /// that the list in the warning has no empty entry. The three failures at once end at 9 s with
    /// the fallback.
    /// </summary>
    [Theory]
    [InlineData(null, "Null")]
    [InlineData("Service unavailable", "Service unavailable")]
    public void AProviderErrorIsPassedOnAsTheAttemptsMessage(string? error, string expected)
    {
        using var host = new ServicesHost();
        GameServices.IdentityProvider = ScriptedIdentityProvider.FailingAtOnce(error);
        var requester = NewRequester();
        requester.ManualStart();

        host.StepUntil(9.0);

        Assert.True(requester.IsFallback);
        Assert.True(host.Logged($"\n(1) {expected}\n"));
    }

    [Fact]
    public void DestroyingTheRequesterStopsTheRequestWithAFailedResultAndNoFallback()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;
        var completions = new List<IOperationResult<string>>();
        ApplicationIdentity.Completed += completions.Add;
        var requester = NewRequester();
        requester.ManualStart();
        host.StepUntil(2.0);

        // Destroying the object cancels the request it started. Completed is still raised once for
        // other listeners, but the destroyed requester itself does not become ready.
        EngineObject.Destroy(requester.SceneObject);
        host.Step(2);

        var completion = Assert.Single(completions);
        Assert.False(completion.IsSuccess);
        Assert.Equal("Operation cancelled", completion.Message);
        // Cancellation must end the request before the fallback step, or a caller that gave up
        // would be handed an identifier after all.
        Assert.IsNotType<FallbackResult<string>>(completion);
        Assert.False(requester.Ready);

        // By 40 s an undisturbed request would have made all its attempts, so the unchanged counts
        // show that the retries stopped too.
        host.StepUntil(40);
        Assert.Single(provider.Requests);
        Assert.Single(completions);
        Assert.False(host.Logged("was requested as fallback"));
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public async Task CancellingDuringAPauseEndsTheRequestAtOnceWithAFailedResult()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;
        using var cancel = new CancellationTokenSource();
        var request = ApplicationIdentity.RequestAsync(new Options(TimeSpan.FromSeconds(5), cancel.Token, TimeSpan.FromSeconds(3), 2));
        // At 6 s the first attempt has timed out at 5 s and the pause lasts until 8 s, so the
        // token is cancelled in the middle of a pause.
        host.StepUntil(6.0);

        cancel.Cancel();
        host.Step();

        // The task ends normally rather than as cancelled or faulted; the cancellation is told by
        // the result.
        Assert.True(request.IsCompletedSuccessfully);
        Assert.Equal(new OperationResult<string>("", false, "Operation cancelled"), await request);
        host.StepUntil(30);
        Assert.Single(provider.Requests);
    }

    [Fact]
    public void ASecondStartIsIgnoredWithAWarning()
    {
        using var host = new ServicesHost();
        var provider = ScriptedIdentityProvider.Never();
        GameServices.IdentityProvider = provider;
        var requester = NewRequester();

        requester.ManualStart();
        requester.ManualStart();

        // The second call neither asks the provider again nor restarts the first request.
        Assert.Single(provider.Requests);
        Assert.True(host.Logged("The identity request was started already."));
    }

    /// <summary>
    /// TestDriveSync gets its result from the Completed event instead of awaiting the request, and
    /// must end in the same state as TestDriveAsync, also without logging the full identifier.
    /// </summary>
    [Fact]
    public void TheCallbackRequesterTakesTheOutcomeFromCompleted()
    {
        using var host = new ServicesHost();
        GameServices.IdentityProvider = ScriptedIdentityProvider.Never();
        var requester = new SceneObject("Identity").AddComponent<TestDriveSync>();
        requester.ManualStart();
        host.StepUntil(3.0);

        ((ScriptedIdentityProvider)GameServices.IdentityProvider).Requests[0].onSuccess(PlatformId);
        host.Step();

        Assert.True(requester.Ready);
        Assert.True(requester.Success);
        Assert.Equal(PlatformId, requester.ResulID);
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains(PlatformId, StringComparison.Ordinal));
    }

    /// <summary>
    /// Creates the requester without starting it, so a test can prepare the provider and its
    /// listeners before ManualStart. The label is optional; without it _text is left unset.
    /// </summary>
    private static TestDriveAsync NewRequester(bool withLabel = false)
    {
        var requester = new SceneObject("Identity").AddComponent<TestDriveAsync>();
        if (withLabel)
        {
            requester._text = new SceneObject("Identity label").AddComponent<Label>();
        }

        return requester;
    }
}
