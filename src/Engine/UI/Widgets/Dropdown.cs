/*
 * Lets the user pick one option from a popup that is built anew on each opening. Show creates a
 * blocker under the root canvas and a list under this object, and AddItem gives the list a button
 * for each option. A row sets value and then calls Hide, which destroys both objects; a click on
 * the blocker just calls Hide. Index changes from value and SetValueWithoutNotify go through Set,
 * which clamps, refreshes the caption and may notify. Code that edits options directly must call
 * RefreshShownValue itself, and an open list does not follow such edits.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Shows the chosen option in <see cref="captionText"/>; clicked, it opens a list of every option below itself (over
/// everything else, with a full-screen blocker that closes it). Choosing one sets <see cref="value"/>.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// The list sorts at this order and the blocker one below it, so rows stay clickable above the
    /// blocker while canvases of lower order are covered.
    /// </summary>
    const int ListSortingOrder = 30000;

    /// <summary>
    /// The chosen index. It may point past the end after options shrinks, since nothing watches
    /// that list.
    /// </summary>
    int valueValue;

    /// <summary>
    /// Null while closed; IsExpanded is read from it.
    /// </summary>
    [NonSerialized] GameObject? list;
    [NonSerialized] GameObject? blocker;

    public List<OptionData> options { get; set; } = [];

    public Text? captionText { get; set; }

    public Image? captionImage { get; set; }

    /// <summary>The template of the open list's item labels: when set, they take its font size, colour and alignment.</summary>
    public Text? itemText { get; set; }

    /// <summary>When set, the list takes its height from this rectangle.</summary>
    public RectTransform? template { get; set; }

    /// <summary>The height of one row of the open list, in canvas units.</summary>
    public float itemHeight { get; set; } = 36f;

    public UIEvent<int> onValueChanged { get; set; } = new();

    public int value
    {
        get => valueValue;
        set => Set(value, true);
    }

    public bool IsExpanded => list.Exists();

    public void SetValueWithoutNotify(int input) => Set(input, false);

    public void AddOptions(List<string> texts)
    {
        foreach (var text in texts)
            options.Add(new OptionData(text));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> entries)
    {
        options.AddRange(entries);
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index without raising onValueChanged, even if another option was chosen before.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        valueValue = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Clamps for display and leaves the stored index as it is. With no options the caption
        // becomes empty and the image is switched off.
        var option = options.Count > 0 ? options[Math.Clamp(valueValue, 0, options.Count - 1)] : null;
        if (captionText.Exists())
            captionText.text = option?.text ?? string.Empty;
        if (captionImage.Exists())
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Show();

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    public virtual void OnCancel(BaseEventData eventData) => Hide();

    public void Show()
    {
        // The IsExpanded test matters: a second opening would overwrite the references to the
        // first list and blocker, and Hide could no longer destroy them.
        if (!isActiveAndEnabled || !IsInteractable() || IsExpanded || options.Count == 0)
            return;
        var root = gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        if (root is null)
            return;

        // Placed under the root canvas and stretched to its corners, so it covers the whole canvas
        // wherever this widget sits.
        blocker = new GameObject("Blocker", typeof(RectTransform));
        blocker.transform.SetParent(root.transform, false);
        var blockerRect = blocker.GetComponent<RectTransform>()!;
        blockerRect.anchorMin = Vector2.Zero;
        blockerRect.anchorMax = Vector2.One;
        blockerRect.sizeDelta = Vector2.Zero;
        var blockerCanvas = blocker.AddComponent<Canvas>();
        blockerCanvas.overrideSorting = true;
        blockerCanvas.sortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<GraphicRaycaster>();
        // Invisible, but it gives the raycaster a graphic to hit.
        blocker.AddComponent<Image>().color = Color.clear;
        blocker.AddComponent<Button>().onClick.AddListener(Hide);

        list = new GameObject("Dropdown List", typeof(RectTransform));
        list.transform.SetParent(transform, false);
        var own = rectTransform.rect;
        // Without a template all rows fit: 5 options of 36 units make a list 180 high. A lower
        // template leaves the rest to scrolling.
        var height = template.Exists() ? template.rect.height : itemHeight * options.Count;
        var listRect = list.GetComponent<RectTransform>()!;
        // Anchors along the bottom edge with the pivot at the top make the list as wide as this
        // widget and hang it from that edge.
        listRect.anchorMin = new Vector2(0f, 0f);
        listRect.anchorMax = new Vector2(1f, 0f);
        listRect.pivot = new Vector2(0.5f, 1f);
        listRect.sizeDelta = new Vector2(0f, height);
        listRect.anchoredPosition = Vector2.Zero;
        var listCanvas = list.AddComponent<Canvas>();
        listCanvas.overrideSorting = true;
        listCanvas.sortingOrder = ListSortingOrder;
        list.AddComponent<GraphicRaycaster>();
        list.AddComponent<Image>().color = new Color(0.95f, 0.95f, 0.95f);
        list.AddComponent<RectMask2D>();

        var content = new GameObject("Content", typeof(RectTransform));
        content.transform.SetParent(list.transform, false);
        var contentRect = content.GetComponent<RectTransform>()!;
        // Anchored and pivoted at the top, so the list opens on its first rows. Its height counts
        // all rows, even when the list itself is lower.
        contentRect.anchorMin = new Vector2(0f, 1f);
        contentRect.anchorMax = Vector2.One;
        contentRect.pivot = new Vector2(0.5f, 1f);
        contentRect.sizeDelta = new Vector2(0f, itemHeight * options.Count);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.childForceExpandHeight = false;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.content = contentRect;
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;

        var fontSize = captionText.Exists() ? captionText.fontSize : 14;
        for (var i = 0; i < options.Count; i++)
            AddItem(content.transform, i, fontSize, own.width);
    }

    /// <summary>
    /// Does nothing when closed. The fields are cleared at once, so IsExpanded turns false without
    /// depending on when the objects are destroyed.
    /// </summary>
    public void Hide()
    {
        if (list.Exists())
            Destroy(list);
        if (blocker.Exists())
            Destroy(blocker);
        list = null;
        blocker = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        // The blocker is not a child of this object, so it would stay behind and keep catching
        // clicks if it were not removed here.
        Hide();
        base.OnDisable();
    }

    void AddItem(Transform parent, int index, int fontSize, float width)
    {
        var item = new GameObject($"Item {index}: {options[index].text}", typeof(RectTransform));
        item.transform.SetParent(parent, false);
        item.AddComponent<LayoutElement>().preferredHeight = itemHeight;
        var background = item.AddComponent<Image>();
        background.color = index == valueValue ? new Color(0.8f, 0.87f, 1f) : Color.white;
        var chosen = index;
        // The value is set first, so onValueChanged listeners run while the list is still open.
        // Picking the current option just closes it, as Set ignores an unchanged index.
        item.AddComponent<Button>().onClick.AddListener(() =>
        {
            value = chosen;
            Hide();
        });

        var label = new GameObject("Item Label", typeof(RectTransform));
        label.transform.SetParent(item.transform, false);
        var labelRect = label.GetComponent<RectTransform>()!;
        labelRect.anchorMin = Vector2.Zero;
        labelRect.anchorMax = Vector2.One;
        // The inset is the total for both sides: 20 units on a list 200 wide, 10 on one 40 wide,
        // so a narrow list keeps room for text.
        labelRect.sizeDelta = new Vector2(-Math.Min(20f, width / 4f), 0f);
        var text = label.AddComponent<Text>();
        text.text = options[index].text;
        text.fontSize = itemText.Exists() ? itemText.fontSize : fontSize;
        text.color = itemText.Exists() ? itemText.color : Color.black;
        text.alignment = itemText.Exists() ? itemText.alignment : TextAnchor.MiddleLeft;
        text.raycastTarget = false;
    }

    void Set(int input, bool notify)
    {
        // With 3 options, 7 becomes 2 and -1 becomes 0. The empty case is apart because Math.Clamp
        // throws when the maximum is below the minimum.
        var clamped = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        // Compared after clamping, so asking for 7 when 2 is already the last and chosen option
        // raises no event.
        if (clamped == valueValue)
            return;
        valueValue = clamped;
        RefreshShownValue();
        if (notify)
            onValueChanged.Invoke(clamped);
    }
}
