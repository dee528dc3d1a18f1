namespace Engine.UI;

/// <summary>Called on each object the pointer leaves.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
