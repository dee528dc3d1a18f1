namespace Engine.UI;

/// <summary>Called on the object that took the pointer down when that pointer is released.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
