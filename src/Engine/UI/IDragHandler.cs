namespace Hearthline.Engine.UI;

/// <summary>A component told each frame the pointer moves while a press that began over its object is held.</summary>
public interface IDragHandler
{
    /// <summary>Called by the UI pass in each frame after the press in which the pointer moved.</summary>
    void OnDrag(PointerEventData eventData);
}
