namespace Engine.UI;

/// <summary>Called on the selected object when submit (Enter) is pressed.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
