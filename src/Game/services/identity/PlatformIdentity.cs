using Hearthline.Game.Services;
using Tessik.Common.Async.Operations;

namespace Tessik.Application.Identity;

/// <summary>
/// The platform's identity, one request at a time: a new request abandons the wait of the one before it. Whatever an
/// attempt throws becomes a failed result with an empty identifier.
/// </summary>
public sealed class PlatformIdentity : IApplicationIdentity
{
    private readonly IApplicationIdentity identity = Create();
    private CancellationTokenSource source = new();

    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        // Cancelled first, so the earlier request stops waiting; its token still reads as cancelled after disposal.
        source.Cancel();
        source.Dispose();
        source = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            return await identity.RequestAsync(source.Token, timeout);
        }
        catch (TaskCanceledException)
        {
            return Failed(nameof(TaskCanceledException));
        }
        catch (OperationCanceledException)
        {
            return Failed(nameof(OperationCanceledException));
        }
        catch (Exception e)
        {
            return Failed(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unexpected exception: {0}", e));
        }
    }

    /// <summary>The provider of this platform: the one behind <see cref="GameServices.IdentityProvider"/>.</summary>
    private static IApplicationIdentity Create() => new AndroidIdentity(GameServices.IdentityProvider);

    private static OperationResult<string> Failed(string message) => new("", false, message);
}
