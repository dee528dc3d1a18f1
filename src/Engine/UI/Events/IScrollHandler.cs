namespace Engine.UI;

/// <summary>Called when the scroll wheel turns over the object (bubbles).</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
