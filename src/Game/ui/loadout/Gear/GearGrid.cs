using System.Globalization;
using Engine.UI;

/// <summary>
/// A two-row grid of item tiles filled column by column, one tile per item of the catalogue, in the order the item's
/// own screen lists them. A tile tapped here opens that screen on the item.
/// </summary>
public abstract class GearGrid<TModel, TTile> : Behaviour where TTile : Component
{
    const float Left = 38f;
    const float Top = -36f;
    const float ColumnStep = 377f;
    const float RowStep = 251f;

    public RectTransform? Scrol;

    [NonSerialized] protected readonly Dictionary<string, TTile> _allButtons = new(StringComparer.Ordinal);
    [NonSerialized] protected List<TModel> _items = [];

    /// <summary>The tile every grid slot is copied from.</summary>
    protected abstract GameObject? Template { get; }

    protected abstract string Prefix { get; }

    /// <summary>The item models in the order of the item's own screen.</summary>
    protected abstract List<TModel> ReadModels();

    protected abstract string NameOf(TModel model);

    protected abstract void Fill(TTile tile, TModel model);

    protected abstract void SetButtonPosition(TTile tile, int slot);

    /// <summary>Opens the item's own screen on the tile's item.</summary>
    protected abstract void Open(TTile tile);

    public static Vector2 Slot(int slot) => new(Left + ColumnStep * (slot / 2), Top - RowStep * (slot % 2));

    public static float ContentWidth(int count) => Left + ColumnStep * ((count + 1) / 2);

    public IReadOnlyDictionary<string, TTile> Tiles => _allButtons;

    // Made and filled when first shown, not when created: the menu is built before the profile's items are known.
    public void OnCustomEnable()
    {
        _items = ReadModels();
        Build();
        Sort(true);
    }

    public void OnRefresh() => Sort(true);

    /// <summary>Gives every tile the slot of its item; with <paramref name="setPositions"/> the tiles also move there and redraw.</summary>
    public void Sort(bool setPositions)
    {
        for (var slot = 0; slot < _items.Count; slot++)
            if (_allButtons.TryGetValue(NameOf(_items[slot]), out var tile))
                SetButtonPosition(tile, slot);
        if (setPositions)
            SetPositions(_items);
    }

    public void SetPositions(List<TModel> items)
    {
        for (var slot = 0; slot < items.Count; slot++)
        {
            if (!_allButtons.TryGetValue(NameOf(items[slot]), out var tile))
                continue;
            if (tile.GetComponent<RectTransform>() is { } rect)
                rect.anchoredPosition = Slot(slot);
            Fill(tile, items[slot]);
        }
    }

    // One tile per item; a catalogue that grew since the grid was made gets tiles for its new items.
    void Build()
    {
        if (!Template.Exists() || !Scrol.Exists())
            return;
        Scrol.sizeDelta = Scrol.sizeDelta with { X = ContentWidth(_items.Count) };
        foreach (var model in _items)
        {
            var name = NameOf(model);
            if (_allButtons.ContainsKey(name))
                continue;
            var copy = Instantiate(Template, Scrol);
            copy.name = Prefix + _allButtons.Count.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            if (copy.GetComponent<RectTransform>() is { } rect)
                rect.localScale = Vector3.One;
            var tile = copy.GetComponent<TTile>()!;
            if (copy.GetComponent<Button>() is { } button)
                button.onClick.AddListener(() => Open(tile));
            _allButtons[name] = tile;
        }
    }
}
