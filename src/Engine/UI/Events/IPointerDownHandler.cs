namespace Engine.UI;

/// <summary>Called when a pointer goes down on the object (bubbles to the nearest handler).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
