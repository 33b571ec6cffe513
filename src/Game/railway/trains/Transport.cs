using Hearthline.Engine.Scenes;

namespace Railway;

/// <summary>The passenger seat a train may carry. For now it seats nobody by itself: it only holds the place where a seated player sits.</summary>
public class Transport : Behaviour
{
    /// <summary>The transform a seated player is parented to.</summary>
    public Transform? playerPlaceParent;

    public Transform? SitParent => playerPlaceParent;
}
