using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The customise mode's row of skins of the armour or mask on screen: one skin tile per skin, the lowest rank first,
/// a frame round the skin worn, and the screen's preview panels for a skin the player does not own.
/// </summary>
public abstract class SkinRow : Behaviour
{
    const float TileStep = 266f;
    const float TileStart = 8f;
    const float ShownY = 10f;
    const float HiddenY = -300f;
    const float RowStart = 20f;

    public GameObject? AttachmentButton;
    public RectTransform? ParentTransform;
    public RectTransform? SelectorTransform;

    [NonSerialized] public List<Attachmentbutton> allButtonsArray = [];
    [NonSerialized] public Dictionary<string, Attachmentbutton> allSkinButtons = [];

    protected abstract GearPanel? Screen { get; }

    /// <summary>The skin kind the row's tiles show.</summary>
    public abstract AttachmentType SkinKind { get; }

    /// <summary>The menu stand the skins are tried on.</summary>
    public abstract string Stand { get; }

    /// <summary>The analytics name of a skin tap, followed by the skin taken off.</summary>
    public abstract string PressedName { get; }

    protected abstract string TilePrefix { get; }

    protected abstract string SelectedName { get; }

    protected abstract List<UIMaskSkinsModel> Skins();

    public abstract string CurrentSkin();

    /// <summary>Shows the skin on the stand, saved or not.</summary>
    public void TryOn(string skin) => GearPanel.PutOnStand(Stand, SelectedName, skin);

    public abstract void ReplaceSkin(string oldSkin, string newSkin);

    /// <summary>The loadout's own item was customised: the equipment screen must dress the character again.</summary>
    public abstract void MarkCustomized();

    /// <summary>Fills the row for the item on screen.</summary>
    public void UpdateSkins()
    {
        if (ParentTransform.Exists())
            ParentTransform.anchoredPosition = ParentTransform.anchoredPosition with { X = RowStart };
        var skins = Skins().OrderBy(s => s.UnlocksAt).ToList();
        EnsureTiles(skins.Count);
        allSkinButtons = [];
        for (var i = 0; i < allButtonsArray.Count; i++)
        {
            var tile = allButtonsArray[i];
            tile.SetSkinRow(this);
            Place(tile, i < skins.Count);
            if (i >= skins.Count)
                continue;
            var skin = skins[i];
            var name = skin.SkinName ?? string.Empty;
            tile.SetAttachment(name, SkinKind, !skin.Unlocked, skin.Equipped, true, skin.UnlocksAt, skin.New);
            tile.SetPreviewNotification(skin.ShowPreviewNotification);
            allSkinButtons[name] = tile;
            tile.gameObject.name = "MaskSkin_" + name;
        }
        if (ParentTransform.Exists())
            ParentTransform.sizeDelta = ParentTransform.sizeDelta with { X = TileStart + TileStep * skins.Count };
    }

    public void UpdateButtons(string oldAttachment, string newAttachment, bool skin)
    {
        if (!skin)
            return;
        if (allSkinButtons.TryGetValue(newAttachment, out var chosen))
            chosen.SetAttachment(newAttachment, SkinKind, false, true, true, 0, false);
        if (oldAttachment.Length > 0 && allSkinButtons.TryGetValue(oldAttachment, out var before))
            before.SetAttachment(oldAttachment, SkinKind, false, false, true, 0, false);
    }

    public void SetSkinSelector(RectTransform? selection)
    {
        if (SelectorTransform.Exists() && selection.Exists())
            SelectorTransform.anchoredPosition = selection.anchoredPosition;
    }

    public bool HaveItem() => Screen?.GetHaveItem() ?? false;

    public void ResetSubPanel() => Screen?.ResetSkinSubpanel();

    public void SetSubPanelCrateSmall() => Screen?.SetSubpanelCrateSmall();

    public void SetSubPanelRankSmall(int rank) => Screen?.SetSubpanelRankSmall(rank);

    // The row grows with the catalogue: an item may have any number of skins.
    void EnsureTiles(int count)
    {
        if (!AttachmentButton.Exists() || !ParentTransform.Exists())
            return;
        while (allButtonsArray.Count < count)
        {
            var index = allButtonsArray.Count;
            var copy = Instantiate(AttachmentButton, ParentTransform);
            copy.name = TilePrefix + index.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            if (copy.GetComponent<RectTransform>() is { } rect)
                (rect.anchoredPosition, rect.localScale) = (new Vector2(TileStart + TileStep * index, ShownY), Vector3.One);
            allButtonsArray.Add(copy.GetComponent<Attachmentbutton>()!);
        }
    }

    static void Place(Attachmentbutton tile, bool used)
    {
        if (tile.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = rect.anchoredPosition with { Y = used ? ShownY : HiddenY };
        TileLook.Show(tile, used);
    }
}
