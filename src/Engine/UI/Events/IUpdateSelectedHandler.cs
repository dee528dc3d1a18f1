namespace Engine.UI;

/// <summary>Called on the selected object once every frame.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
