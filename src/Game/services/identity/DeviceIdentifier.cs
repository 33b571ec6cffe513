namespace Hearthline.Game.Services;

/// <summary>The device's own unique identifier, the fallback when the platform's provider gives none: on a desktop, a second identifier kept per install in the data folder.</summary>
public static class DeviceIdentifier
{
    public const string FileName = "device_id";

    public static string UniqueIdentifier => InstallIdentifier.GetOrCreate(FileName);
}
