namespace Engine.UI;

/// <summary>Called on the selected object when cancel (Escape) is pressed.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
