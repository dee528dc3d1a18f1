namespace Engine.UI;

/// <summary>Called on each object the pointer moves onto, up to the one it shares with where it was.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
