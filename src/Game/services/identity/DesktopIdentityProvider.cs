namespace Hearthline.Game.Services;

/// <summary>The desktop's identity provider: answers at once, on the asking thread, with an identifier made on the first run and kept in the data folder.</summary>
public sealed class DesktopIdentityProvider : IIdentityProvider
{
    public const string FileName = "app_set_id";

    public void GetAppId(IAppSetIdCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback.onSuccess(InstallIdentifier.GetOrCreate(FileName));
    }
}
