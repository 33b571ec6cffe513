using Hearthline.Engine.Assets;

/// <summary>The tuning of the game's sounds and the sources made for one level. For now it holds no sources: <see cref="BeforeLevelLoad"/> does nothing.</summary>
public class SoundsSettings : DataAsset
{
    /// <summary>Drops the sources made for the passed level; called before every level load. Does nothing yet.</summary>
    public void BeforeLevelLoad()
    {
    }
}
