namespace Hearthline.Engine.UI;

/// <summary>A component told when the pointer goes down over its object's graphic (or a child's without a handler of its own).</summary>
public interface IPointerDownHandler
{
    /// <summary>Called by the UI pass in the frame the pointer went down.</summary>
    void OnPointerDown(PointerEventData eventData);
}
