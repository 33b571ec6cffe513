namespace Hearthline.Game.Services;

/// <summary>The callback through which an <see cref="IIdentityProvider"/> answers; safe to call from any thread.</summary>
public interface IAppSetIdCallback
{
    /// <summary>The provider found the identifier.</summary>
    void onSuccess(string id);

    /// <summary>The provider could not give one; the message may be missing.</summary>
    void onError(string? message);
}
