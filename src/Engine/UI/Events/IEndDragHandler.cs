namespace Engine.UI;

/// <summary>Called when a drag ends with the pointer released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
