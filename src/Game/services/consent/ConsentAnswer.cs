namespace Hearthline.Game.Services;

/// <summary>The user's answer to the data-protection and tracking consent question.</summary>
public enum ConsentAnswer
{
    Decline = 0,
    Accept = 1,
}
