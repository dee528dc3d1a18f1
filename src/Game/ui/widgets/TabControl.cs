/*
 * Collects the buttons below it once in Awake, then answers each tab choice by resetting every tab
 * before raising the chosen one. TabButton reaches OnClickTabControl by a message holding that
 * method's name as text, so the two must be renamed together.
 */
using Engine.UI;

/// <summary>
/// A row of tabs, each named after its object: the chosen tab moves under the active container with the active look,
/// the others under the inactive one.
/// </summary>
public class TabControl : Behaviour
{
    public RectTransform? ActiveParent;
    public RectTransform? UnactiveParent;
    public Sprite? ActiveImage;
    public Sprite? UnactiveImage;

    /// <summary>
    /// Index i means the same button in all three collections, so they are filled together and must
    /// keep the same order.
    /// </summary>
    Button[] _buttons = [];
    readonly List<RectTransform> _buttonsTransform = [];
    readonly List<Image?> _buttonsImage = [];

    protected override void Awake()
    {
        _buttons = GetComponentsInChildren<Button>(true);
        foreach (var button in _buttons)
        {
            _buttonsTransform.Add(button.rectTransform);
            _buttonsImage.Add(button.GetComponent<Image>());
        }
    }

    public void OnClickTabControl(string ButtonName)
    {
        // Each reset moves its tab last, so the inactive row returns to index order: with A, B, C
        // and B chosen, A and C remain there in that order.
        for (var i = 0; i < _buttons.Length; i++)
            Place(i, UnactiveParent, UnactiveImage);
        var chosen = Array.FindIndex(_buttons, b => b.Exists() && b.name == ButtonName);
        if (chosen >= 0)
            Place(chosen, ActiveParent, ActiveImage);
    }

    void Place(int index, RectTransform? parent, Sprite? look)
    {
        if (parent.Exists())
        {
            _buttonsTransform[index].SetParent(parent, true);
            _buttonsTransform[index].SetAsLastSibling();
        }
        if (_buttonsImage[index].Exists())
            _buttonsImage[index]!.sprite = look;
    }

    public void SetButtonInteractable(bool interactable)
    {
        foreach (var button in _buttons.Where(b => b.Exists()))
            button.interactable = interactable;
    }
}
