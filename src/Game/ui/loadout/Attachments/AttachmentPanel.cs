/*
 * Lays out one reused row of tiles for EquipItem.CurrentWeaponName and keeps the tabs, the
 * scrolling and the weapon screen's part column in step with it. UpdateAttachment has to run
 * first, because it builds Positions and the name dictionaries the other methods read; Update does
 * nothing while Positions is empty. Each frame TrackTab works out the lit tab from the strip's X,
 * and a tapped tab goes through MovePanelAutomatic, which sets a target that Update eases towards.
 * Tapped tiles call back into UpdateButtons, UpdateAllWeaponStats and the sub-panel methods.
 * Buttons and Positions are matched by index, so the tabs must stand in the strip's group order.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The weapon screen's customise strip: the weapon's skins, then its attachments slot by slot, each group behind its
/// title tile; tabs over the strip follow the group in view, and the weapon screen's part column shows what that
/// group's fitted attachment changes.
/// </summary>
public class AttachmentPanel : Behaviour
{
    const float TileStep = 266f;
    const float TileStart = 8f;
    const float ShownY = 10f;
    const float HiddenY = -300f;
    const float ScrollRate = 8f;
    const float ScrollDone = 3f;
    /// <summary>
    /// Carries an automatic scroll 20 units past a group's start. That is more than ScrollDone, so
    /// the strip stops inside the group and its tab lights.
    /// </summary>
    const float TabOffset = -20f;
    const string SkinTab = "SkinTab";

    /// <summary>
    /// The order here is the order on the strip, and it must match Buttons from index 1 on, since
    /// index 0 is the skins. Front_Rail puts two slot types under one title. Each title is also the
    /// ending of a "Menu_Attachment_" text key.
    /// </summary>
    static readonly (string Title, AttachmentType[] Types)[] Groups =
    [
        ("Barrel", [AttachmentType.Barrel]),
        ("Front_Rail", [AttachmentType.Grip, AttachmentType.Grip2]),
        ("Magazine", [AttachmentType.Magazine]),
        ("Muzzle", [AttachmentType.Silencer]),
        ("Sight", [AttachmentType.Scope]),
        ("Stock", [AttachmentType.Stock]),
    ];

    public WeaponPanel? WeaponPanel;
    public GameObject? AttachmentButton;
    public RectTransform? ParentTransform;
    public RectTransform? SelectorTransform;
    public RectTransform? StripArea;
    public List<AttachmentTabButton> Buttons = [];

    /// <summary>
    /// Holds attachments but no skins, so looking up a skin's name finds nothing and the callers
    /// fall back to an empty model.
    /// </summary>
    [NonSerialized] public Dictionary<string, UIAttachmentParametesModel> allATtachmentsDictionary = [];
    [NonSerialized] public Dictionary<string, Attachmentbutton> allATtachmentsButtons = [];
    /// <summary>
    /// Grows and is not cleared when the weapon changes. The tile at index i sits at X = 8 + 266 *
    /// i, so index and place on the strip go together.
    /// </summary>
    [NonSerialized] public List<Attachmentbutton> allButtonsArray = [];
    /// <summary>
    /// The start of each group along the strip, in rising X: the skins first, then one entry for
    /// each of Groups, even for a group without attachments.
    /// </summary>
    [NonSerialized] public List<Vector2> Positions = [];
    [NonSerialized] AttachmentTabButton? _currentButton;
    [NonSerialized] AttachmentTabButton? _previousButton;
    [NonSerialized] bool _movePanel;
    [NonSerialized] float _movePosition;

    /// <summary>Lays the strip out for the weapon on screen; run as customise mode opens.</summary>
    public void UpdateAttachment()
    {
        if (Buttons.FirstOrDefault() is { } first)
            Set3dObjectPosition.AditionalPositionName = first.PositionName;
        if (ParentTransform.Exists())
            ParentTransform.anchoredPosition = ParentTransform.anchoredPosition with { X = 0f };
        (_movePosition, _movePanel, _currentButton, _previousButton) = (0f, false, null, null);
        (Positions, allATtachmentsButtons, allATtachmentsDictionary) = ([], [], []);
        // The two lists are read and sorted before any tile is touched, because the number of
        // tiles needed follows from them.
        var weapon = EquipItem.CurrentWeaponName;
        var skins = Data.GetAllWeaponSkins(weapon).OrderBy(s => s.UnlocksAt).ToList();
        // Each attachment keeps its slot type beside it, since a group such as Front_Rail mixes
        // two types and the tile must later fit the part to the right one. The sort runs over the
        // whole group, not slot by slot.
        var groups = Groups.Select(g => g.Types.SelectMany(t => Data.GetAttachments(weapon, t).Select(a => (Model: a, Type: t))).OrderBy(a => a.Model.UnlocksAt).ToList()).ToList();
        // One title and the skins, then a title and the attachments of each group. With 3 skins
        // and 10 attachments over the six groups that is 1 + 3 + 6 + 10 = 20 tiles.
        EnsureTiles(1 + skins.Count + groups.Sum(g => 1 + g.Count));
        var next = 0;
        Tile(next++).SetTitle("Skin");
        // The start lies below zero so that a strip at rest, at X 0, already counts as past it and
        // lights the first tab.
        Positions.Add(new Vector2(-10f, 10f));
        foreach (var skin in skins)
        {
            var tile = Tile(next++);
            var name = skin.SkinName ?? string.Empty;
            tile.SetAttachment(name, AttachmentType.None, !skin.Unlocked, skin.Equipped, true, skin.UnlocksAt, skin.New);
            tile.SetSkinFlag();
            // Has to come after SetAttachment, which switches the preview badge off.
            tile.SetPreviewNotification(skin.ShowPreviewNotification);
            allATtachmentsButtons[name] = tile;
            tile.gameObject.name = "Skin_" + name;
        }
        for (var g = 0; g < Groups.Length; g++)
        {
            // Taken before next moves on, so it is the title tile's place. After the skin title
            // and 3 skins, next is 4 and the Barrel group starts at 1064.
            Positions.Add(new Vector2(TileStep * next, 10f));
            Tile(next++).SetTitle(Groups[g].Title);
            foreach (var (model, type) in groups[g])
            {
                var tile = Tile(next++);
                var name = model.AttachmentName ?? string.Empty;
                tile.SetAttachment(name, type, !model.Unlocked, model.Equipped, false, model.UnlocksAt, model.New);
                allATtachmentsDictionary[name] = model;
                allATtachmentsButtons[name] = tile;
                tile.gameObject.name = "Attachment_" + name;
            }
        }
        // Tiles left over from a weapon with a longer strip are hidden and moved down to HiddenY;
        // those in use are brought back to ShownY.
        for (var i = 0; i < allButtonsArray.Count; i++)
        {
            if (allButtonsArray[i].GetComponent<RectTransform>() is { } rect)
                rect.anchoredPosition = rect.anchoredPosition with { Y = i < next ? ShownY : HiddenY };
            TileLook.Show(allButtonsArray[i], i < next);
        }
        // The content is made as wide as the tiles in use, not all that exist: 20 tiles give 266 *
        // 20 + 8 = 5328.
        if (ParentTransform.Exists())
            ParentTransform.sizeDelta = ParentTransform.sizeDelta with { X = TileStep * next + TileStart };
    }

    /// <summary>
    /// Repaints the two tiles a change touches without laying the strip out again; saving is left
    /// to the caller. The names must differ, because the old tile is painted last and would end up
    /// as not fitted. UpdateWeaponSkinButtons checks this through IsEquipped, and a fitted
    /// attachment's tile has its button off. An empty old name is passed over.
    /// </summary>
    public void UpdateButtons(string oldAttachment, string newAttachment, bool skin)
    {
        if (skin)
        {
            if (allATtachmentsButtons.TryGetValue(newAttachment, out var chosen))
                chosen.SetAttachment(newAttachment, AttachmentType.None, false, true, true, 0, false);
            if (oldAttachment.Length > 0 && allATtachmentsButtons.TryGetValue(oldAttachment, out var before))
                before.SetAttachment(oldAttachment, AttachmentType.None, false, false, true, 0, false);
            return;
        }
        // The slot type is read back from the tile, because the caller gives names alone and a
        // grip may belong to either of two slots.
        if (allATtachmentsButtons.TryGetValue(newAttachment, out var fitted))
            fitted.SetAttachment(newAttachment, fitted.AttachmentType, false, true, false, 0, false);
        if (oldAttachment.Length > 0 && allATtachmentsButtons.TryGetValue(oldAttachment, out var removed))
            removed.SetAttachment(oldAttachment, removed.AttachmentType, false, false, false, 0, false);
    }

    /// <summary>The part column shows what the tile tapped last changes; the statistics are read again.</summary>
    public void UpdateAllWeaponStats()
    {
        // Reads the tile that TapWeaponTile stored in EquipItem.CurrentAttachment, so that has to
        // be set before this runs. An unknown name shows an empty model rather than the previous
        // part's changes.
        var name = EquipItem.CurrentAttachment?.AttachmentNameStr ?? string.Empty;
        WeaponPanel?.UpdateAttachment(allATtachmentsDictionary.GetValueOrDefault(name) ?? new UIAttachmentParametesModel(), "SELECTED");
        WeaponPanel?.SetParameters();
    }

    /// <summary>The part column shows what the fitted attachment of the lit tab's slot changes.</summary>
    public void UpdateAttachmentStats()
    {
        // No tab is lit until TrackTab has run after a new layout.
        if (_currentButton is not { } tab)
            return;
        var fitted = Data.GetAttachment(EquipItem.CurrentWeaponName, tab.AttachmentType);
        WeaponPanel?.UpdateAttachment(allATtachmentsDictionary.GetValueOrDefault(fitted) ?? new UIAttachmentParametesModel(), tab.Title.Exists() ? tab.Title.text : string.Empty);
    }

    /// <summary>
    /// Sets the target and leaves the movement to Update. The stand's position changes at once,
    /// even for a tab that has no group to scroll to.
    /// </summary>
    public void MovePanelAutomatic(AttachmentTabButton currentButton)
    {
        Set3dObjectPosition.AditionalPositionName = currentButton.PositionName;
        var index = Buttons.IndexOf(currentButton);
        if (index < 0 || index >= Positions.Count)
            return;
        // The content moves left, so the target is negative. A group starting at 1064 gives -20 -
        // 1064 = -1084; the skins, at -10, give -10.
        _movePosition = TabOffset - Positions[index].X;
        _movePanel = true;
    }

    public void ResetSubPanel() => WeaponPanel?.ResetSkinSubpanel();

    public void SetSubPanelCrateSmall() => WeaponPanel?.SetSubpanelCrateSmall();

    public void SetSubPanelRankSmall(int rank) => WeaponPanel?.SetSubpanelRankSmall(rank);

    public void SetSkinSelector(RectTransform? selection)
    {
        if (SelectorTransform.Exists() && selection.Exists())
            SelectorTransform.anchoredPosition = selection.anchoredPosition;
    }

    public bool HaveItem() => WeaponPanel?.GetHaveItem() ?? false;

    protected override void Update()
    {
        if (Positions.Count == 0 || !ParentTransform.Exists())
            return;
        // Runs before the scroll step, so the tab follows the position the strip had when the
        // frame began.
        TrackTab(ParentTransform.anchoredPosition.X);
        if (!_movePanel)
            return;
        var position = ParentTransform.anchoredPosition;
        // The share of the remaining way covered this frame, about 0.13 at 60 frames a second. The
        // clamp keeps a long frame from carrying the strip past its target.
        var step = Math.Clamp(ScrollRate * Time.deltaTime, 0f, 1f);
        ParentTransform.anchoredPosition = position with { X = position.X + (_movePosition - position.X) * step };
        // Easing covers a part of what remains and so closes in ever more slowly; 3 units away
        // counts as arrived. A press on the strip also ends it, so that the scroll does not pull
        // against the player's drag.
        if (Math.Abs(ParentTransform.anchoredPosition.X - _movePosition) < ScrollDone || TouchedStrip())
            _movePanel = false;
    }

    /// <summary>Lights the tab of the group whose start the strip has scrolled past.</summary>
    public void TrackTab(float contentX)
    {
        foreach (var tab in Buttons)
            tab.SetActive(false);
        // The content moves left as the strip scrolls on; how far it has gone is the distance from its start.
        var p = Math.Abs(contentX);
        // With starts at -10 and 1064, a distance of 500 lights tab 0. Both comparisons are
        // strict, so exactly on a border the tab lit before stays lit.
        for (var i = 0; i + 1 < Positions.Count && i < Buttons.Count; i++)
            if (p > Positions[i].X && p < Positions[i + 1].X)
                _currentButton = Buttons[i];
        // The last group has no next start to be measured against, so it is tested alone, and only
        // if there is a tab for it.
        if (p > Positions[^1].X && Positions.Count <= Buttons.Count)
            _currentButton = Buttons[Positions.Count - 1];
        _currentButton?.SetActive(true);
        // What follows runs once per change of tab, not each frame.
        if (_currentButton is null || _currentButton == _previousButton)
            return;
        _previousButton = _currentButton;
        UpdateAttachmentStats();
        // During an automatic scroll the strip passes over other groups; the stand keeps the
        // position MovePanelAutomatic chose instead of turning to each of them.
        if (!_movePanel)
            Set3dObjectPosition.AditionalPositionName = _currentButton.PositionName;
        // The sub-panel tells how to get a skin, so it is reset once another group comes into
        // view.
        if (_currentButton.gameObject.name != SkinTab)
            ResetSubPanel();
    }

    bool TouchedStrip() =>
        PrimaryPointer.WentDown && StripArea.Exists()
        && RectTransformUtility.RectangleContainsScreenPoint(StripArea, new Vector2(PrimaryPointer.Position.X, PrimaryPointer.Position.Y), ResourceManagerUI.Instance?.CenvasCamera);

    Attachmentbutton Tile(int index) => allButtonsArray[index];

    // The strip grows with the catalogue: a weapon may have any number of skins and attachments.
    void EnsureTiles(int count)
    {
        if (!AttachmentButton.Exists() || !ParentTransform.Exists())
            return;
        // Makes only the tiles that are missing. The prefab must carry an Attachmentbutton, and
        // each copy is given this panel so that its taps take the weapon path.
        while (allButtonsArray.Count < count)
        {
            var index = allButtonsArray.Count;
            var copy = Instantiate(AttachmentButton, ParentTransform);
            copy.name = "Attachment" + index.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            if (copy.GetComponent<RectTransform>() is { } rect)
                (rect.anchoredPosition, rect.localScale) = (new Vector2(TileStart + TileStep * index, ShownY), Vector3.One);
            var tile = copy.GetComponent<Attachmentbutton>()!;
            tile.SetAttachmentPanel(this);
            allButtonsArray.Add(tile);
        }
    }
}
