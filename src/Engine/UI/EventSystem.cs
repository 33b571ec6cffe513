namespace Hearthline.Engine.UI;

/// <summary>
/// What the game asks of the UI's pointer handling. Pointer events reach elements through <see cref="IPointerDownHandler"/>,
/// <see cref="IPointerUpHandler"/> and <see cref="IDragHandler"/>, sent by the UI pass once a frame after the updates.
/// </summary>
public static class EventSystem
{
    /// <summary>Whether the pointer is over a raycast-target graphic of an active overlay canvas now, so world input under it can be ignored.</summary>
    public static bool IsPointerOverUI => UiSystem.Existing?.Pointer.IsOverUI() ?? false;
}
