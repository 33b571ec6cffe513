namespace Hearthline.Game.Services;

/// <summary>
/// The platform's provider of the per-application identifier of the device. Asked with a callback, it answers once,
/// through <see cref="IAppSetIdCallback.onSuccess"/> or <see cref="IAppSetIdCallback.onError"/>, at once, later, or
/// never, and possibly on a thread of its own.
/// </summary>
public interface IIdentityProvider
{
    /// <summary>Asks for the identifier; the answer goes to <paramref name="callback"/>.</summary>
    void GetAppId(IAppSetIdCallback callback);
}
