namespace Hearthline.Engine.UI;

/// <summary>A component told when a press that began over its object ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the UI pass in the frame the pointer went up.</summary>
    void OnPointerUp(PointerEventData eventData);
}
