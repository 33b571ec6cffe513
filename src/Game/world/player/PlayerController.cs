using ResourceManipulation;

/// <summary>
/// The character the player steers: an item owner whose storager is its carried stack. For now it only tells whether it
/// is running; its movement, tools and saving come later.
/// </summary>
public class PlayerController : ResourceOwner
{
    /// <summary>True in the physics steps in which the player moved; zones hold back an arrival while it is set.</summary>
    public bool IsRunning { get; set; }
}
