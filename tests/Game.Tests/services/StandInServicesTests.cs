/*
 * Exercises the local services that GameServices hands out when nothing else has been put in
 * place: social platform, attribution, analytics and identity. Each test makes a ServicesHost,
 * takes the service from GameServices, and reads the results from the service or from the host's
 * log. Work that a service puts off runs when the host steps a frame. The last test covers the
 * redaction that keeps user identifiers out of that log.
 */
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.services;

public sealed class StandInServicesTests
{
    private const string User = "3c9e1f70-52ab-4d86-b0e4-7a1f2d3c4b5e";

    [Fact]
    public void TheSocialPlatformCompletesItsStartOnTheNextFrame()
    {
        using var host = new ServicesHost();
        var social = Assert.IsType<LoggingSocialPlatformService>(GameServices.SocialPlatform);
        var completions = 0;

        // IsInitialized must already be true when the callback runs, because callers use the
        // service from inside it, as ActivateApp does here.
        social.Init(() =>
        {
            completions++;
            Assert.True(social.IsInitialized);
            social.ActivateApp();
        });
        Assert.False(social.IsInitialized);
        Assert.Equal(0, completions);
        host.Step();

        Assert.True(social.IsInitialized);
        Assert.Equal(1, completions);
        Assert.Equal(1, social.ActivationCount);
        Assert.True(host.Logged("Social platform: initialised."));
        Assert.True(host.Logged("Social platform: application active."));
        host.Step(3);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(User, true)]
    [InlineData(null, false)]
    public void AttributionLogsItsStartWithTheUserRedacted(string? user, bool firstRun)
    {
        using var host = new ServicesHost();
        var attribution = Assert.IsType<LoggingAttributionService>(GameServices.Attribution);

        attribution.Start(user, firstRun);

        Assert.True(attribution.IsStarted);
        Assert.True(host.Logged($"Attribution started for user {IdentityRedaction.Redact(user)}, first run: {firstRun}."));
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains(User, StringComparison.Ordinal));
    }

    [Fact]
    public void AServicePutInPlaceIsUsedUntilTheEngineIsReset()
    {
        var memory = new MemoryAnalyticsService();
        using (var host = new ServicesHost())
        {
            GameServices.Analytics = memory;
            Assert.Same(memory, GameServices.Analytics);
        }

        // GameServices is static, so a replacement could leak into later tests. A new host after
        // the first one is disposed must see the default services again.
        using (var host = new ServicesHost())
        {
            Assert.IsType<JsonLinesAnalyticsService>(GameServices.Analytics);
            Assert.IsType<DesktopIdentityProvider>(GameServices.IdentityProvider);
        }
    }

    /// <summary>
    /// The long identifier keeps its first four characters, the eight-character one shows none, and
    /// null or empty gives a fixed text without a hash.
    /// </summary>
    [Theory]
    [InlineData(User, "3c9e...#")]
    [InlineData("short-id", "...#")]
    [InlineData("", "(none)")]
    [InlineData(null, "(none)")]
    public void ARedactedIdentifierShowsAtMostAShortPrefixAndAHash(string? identifier, string start)
    {
        var redacted = IdentityRedaction.Redact(identifier);

        Assert.StartsWith(start, redacted, StringComparison.Ordinal);
        if (!string.IsNullOrEmpty(identifier))
        {
            Assert.Matches("#[0-9a-f]{8}$", redacted);
            Assert.DoesNotContain(identifier, redacted, StringComparison.Ordinal);
            Assert.Equal(redacted, IdentityRedaction.Redact(identifier));
            Assert.NotEqual(redacted, IdentityRedaction.Redact(identifier + "x"));
        }
    }
}
