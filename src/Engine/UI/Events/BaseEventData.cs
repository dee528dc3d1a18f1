namespace Engine.UI;

/// <summary>What every event carries: the event system and whether a handler used it.</summary>
public class BaseEventData(EventSystem? eventSystem)
{
    public EventSystem? currentEventSystem { get; } = eventSystem;

    public bool used { get; private set; }

    public GameObject? selectedObject
    {
        get => currentEventSystem?.currentSelectedGameObject;
        set => currentEventSystem?.SetSelectedGameObject(value, this);
    }

    public void Use() => used = true;

    public void Reset() => used = false;
}
