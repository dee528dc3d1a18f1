using Engine.UI;

/// <summary>One tab of the shop: its button, the highlight shown while it is chosen and the content panel it shows.</summary>
public class ShopCategoryButton : Behaviour
{
    public Button? _button;
    public GameObject? _highlightObject;
    public GameObject? _contentPanel;
    CanvasGroup? _contentPanelCanvasGroup;

    public event Action<ShopCategoryButton>? OnCategoryClick;

    // The shop sets the tabs up in its own Awake, which may run before this one.
    CanvasGroup? ContentGroup => _contentPanelCanvasGroup.Exists() || !_contentPanel.Exists()
        ? _contentPanelCanvasGroup
        : _contentPanelCanvasGroup = _contentPanel.GetComponent<CanvasGroup>();

    public bool IsSelected => _highlightObject.Exists() && _highlightObject.activeSelf;

    public void OnClick() => OnCategoryClick?.Invoke(this);

    public void SetInteractable(bool state)
    {
        if (_button.Exists())
            _button.interactable = state;
    }

    public void SetActiveState(bool state)
    {
        if (_highlightObject.Exists())
            _highlightObject.SetActive(state);
        var group = ContentGroup;
        if (!group.Exists())
            return;
        group.alpha = state ? 1f : 0f;
        group.blocksRaycasts = state;
        group.interactable = state;
    }
}
