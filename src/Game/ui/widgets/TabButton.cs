using Engine.UI;

/// <summary>A tab: when the finger lifts from it, the tab control above and any screen above hear its name.</summary>
public class TabButton : Behaviour, IPointerUpHandler
{
    public void OnPointerUp(PointerEventData eventData) => gameObject.SendMessageUpwards("OnClickTabControl", name, false);
}
