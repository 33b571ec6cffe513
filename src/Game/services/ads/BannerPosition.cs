namespace Hearthline.Game.Services;

/// <summary>Where on the screen a banner is placed.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
}
