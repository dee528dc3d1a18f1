namespace Engine.UI;

/// <summary>Called when a pointer goes down and up on the same handler without dragging.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
