/*
 * Turns a name, a slot type and a few flags into one tile's look, and its tap into a saved change
 * or a try-on. The owner first names itself through SetAttachmentPanel or one of the skin row
 * setters, which decides whether a tap runs TapWeaponTile or TapWearerSkin. The long SetAttachment
 * clears the old state, loads the icon and picks the locked, equipped or unlocked layout; these
 * leave behind the IsEquipped, _previewSkin and _disableButton values that the tap and Update
 * read. After a change the tap asks its owner to repaint both the old and the new tile, so the
 * tile does not repaint itself.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// One tile of the weapon's customise strip or of an armour's or mask's skin row: an attachment or skin with its
/// icon, name and state (worn, owned, locked until a rank, or only to be tried on), or a group's title. A tap fits
/// the attachment or puts the skin on and saves; a skin not owned is only shown on the stand.
/// </summary>
public class Attachmentbutton : Behaviour
{
    const string NoAttachment = "NO ATTACHMENT";

    public Color EquippedBackground = Color.white, LockedBackground = Color.white, UnlockedBackground = Color.white;
    public Color EquippedTextColor = Color.white, LockedTextColor = Color.white, UnlockedTextColor = Color.white;
    public Color LockedIconColor = Color.white, UnlockedIconColor = Color.white;
    public Text? AttachmentNameTop, AttachmentName, NewStatus, AttachmentTitle;
    public Image? AttachmentIcon, Corners, Background, CardBackground, Outline;
    public GameObject? Equiped;
    public Button? Button;
    public CanvasGroup? CardOutlineGroup;
    public CanvasGroup? PreviewNotification;
    public List<Image> ImagesToChangeColorLight = [];
    public ImageLoader? Imageloader;
    public AttachmentType AttachmentType;
    public string AttachmentNameStr = string.Empty;
    public bool IsEquipped;

    /// <summary>
    /// At most one of this and _skinRow is set, as each setter clears the other.
    /// </summary>
    [NonSerialized] AttachmentPanel? _attachmentPanel;
    [NonSerialized] SkinRow? _skinRow;
    [NonSerialized] RarityTint? _tint;
    /// <summary>
    /// Sends a tap on the weapon strip to TapWeaponSkin rather than FitAttachment.
    /// </summary>
    [NonSerialized] bool _isSkin;
    /// <summary>
    /// The tile's own wish to be off, kept apart from whether it is on screen; Update joins the two
    /// into Button.enabled.
    /// </summary>
    [NonSerialized] bool _disableButton;
    [NonSerialized] CanvasGroup? _screen;
    /// <summary>
    /// Kept between frames so that Update does not allocate an array for each tile each time.
    /// </summary>
    [NonSerialized] readonly Vector3[] _corners = new Vector3[4];
    /// <summary>
    /// True when a tap may only show the skin: it is locked, or it is marked as equipped while the
    /// owner reports that the item itself is not held.
    /// </summary>
    [NonSerialized] bool _previewSkin;
    /// <summary>
    /// Compared with Data.Player.Region to tell a skin still out of reach by rank from one yet to
    /// be found.
    /// </summary>
    [NonSerialized] int _unlockRank;

    RarityTint Tint => _tint ??= new RarityTint(ImagesToChangeColorLight);

    RectTransform? Transform => GetComponent<RectTransform>();

    protected override void Awake()
    {
        InitCommponents();
        Button?.onClick.AddListener(SetAttachment);
    }

    // A tile scrolled off the screen keeps its button off, so a long strip answers only the taps it shows.
    protected override void Update()
    {
        // The parents come nearest first, so the last one is the outermost group, whose alpha
        // tells whether the whole screen is shown.
        _screen ??= GetComponentsInParent<CanvasGroup>(true).LastOrDefault();
        if (!_screen.Exists() || _screen.alpha <= 0f || !Button.Exists() || Transform is not { } rect)
            return;
        rect.GetWorldCorners(_corners);
        var area = ResourceManagerUI.ScreenRectangle;
        // Corner 0 is the bottom left and corner 2 the top right. Any overlap counts: on a screen
        // from 0 to 1920, a tile from -50 to 200 is visible, one from -300 to -50 is not.
        var visible = _corners[0].X < area.xMax && area.xMin < _corners[2].X && _corners[0].Y < area.yMax && area.yMin < _corners[2].Y;
        var on = visible && !_disableButton;
        if (Button.enabled != on)
            Button.enabled = on;
    }

    public void SetAttachmentPanel(AttachmentPanel panel) => (_attachmentPanel, _skinRow) = (panel, null);

    public void SetArmorSkinPanel(ArmorSkinPanel panel) => SetSkinRow(panel);

    public void SetMaskSkinPanel(MaskSkinPanel panel) => SetSkinRow(panel);

    public void SetSkinRow(SkinRow row) => (_skinRow, _attachmentPanel) = (row, null);

    public void SetSkinFlag() => _isSkin = true;

    public void InitCommponents() => Tint.Record();

    public void SetColorLight(Color colour) => Tint.SetColorLight(colour);

    public void SetDotsAlpha(float alpha) => Tint.SetDotsAlpha(alpha);

    /// <summary>
    /// The badge stays off during the tutorial, whatever the caller asks for.
    /// </summary>
    public void SetPreviewNotification(bool PreviewNotificationArg) =>
        TileLook.SetGroup(PreviewNotification, PreviewNotificationArg && !Data.TutorialMode());

    /// <summary>Makes the tile a group's title.</summary>
    public void SetTitle(string Title)
    {
        TileLook.SetGroup(PreviewNotification, false);
        IsEquipped = false;
        KeepButtonOff(true);
        TileLook.Show(AttachmentName, false);
        TileLook.Show(AttachmentNameTop, false);
        TileLook.Show(NewStatus, false);
        TileLook.SetLocalised(AttachmentTitle, LocalizationController.GetSingleText("Menu_Attachment_" + Title));
        TileLook.Show(AttachmentTitle, true);
        // The strip reuses its tiles, so this one may have shown an attachment before; all of an
        // item's parts are hidden here, and SetAttachment shows them again.
        foreach (var part in (ReadOnlySpan<Image?>)[AttachmentIcon, Corners, Background, Outline, CardBackground])
            TileLook.Show(part, false);
        WidgetFill.Show(Equiped, false);
        TileLook.SetGroup(CardOutlineGroup, false);
    }

    /// <summary>
    /// Paints the tile completely from its arguments, so it can be called on a tile in any earlier
    /// state. Locked wins over equipped when both are given. The preview badge is cleared, so a
    /// caller that wants it must set it afterwards.
    /// </summary>
    public void SetAttachment(string AttachmentNameArg, AttachmentType AttachmentTypeArg, bool locked, bool equipped, bool skin, int unlocksAt, bool newAttachment)
    {
        TileLook.SetGroup(PreviewNotification, false);
        (_unlockRank, IsEquipped, _previewSkin, _isSkin) = (unlocksAt, false, false, skin);
        (AttachmentNameStr, AttachmentType) = (AttachmentNameArg, AttachmentTypeArg);
        var shown = DisplayName(AttachmentNameArg);
        TileLook.Show(AttachmentNameTop, true);
        TileLook.Show(AttachmentTitle, false);
        foreach (var part in (ReadOnlySpan<Image?>)[Background, Outline, CardBackground])
            TileLook.Show(part, true);
        // Comes before the layouts, because it sets the loader's colour to white and the locked
        // and unlocked layouts then put their own in its place.
        ShowIcon(AttachmentNameArg, AttachmentTypeArg, skin);
        if (locked)
            LayOutLocked(shown, AttachmentTypeArg, skin, unlocksAt);
        else if (equipped)
            LayOutEquipped(shown, skin);
        else
            LayOutUnlocked(shown, newAttachment);
    }

    /// <summary>The tap: fits the attachment, or puts on (or only shows) the skin.</summary>
    public void SetAttachment()
    {
        if (_skinRow is { } row)
            TapWearerSkin(row);
        else if (_attachmentPanel is { } strip)
            TapWeaponTile(strip);
    }

    public void UpdateWeaponSkinButtons()
    {
        // The current skin is read as weapon_skin, so "Rifle_Red" gives "Red" as the old tile's
        // name. This must run before the new skin is saved, or old and new would be the same. With
        // no underscore in the name there is no old tile to find and nothing is repainted.
        var parts = Data.CurrentSkin(EquipItem.CurrentWeaponName).Split('_');
        if (parts.Length >= 2 && !IsEquipped)
            _attachmentPanel?.UpdateButtons(parts[1], AttachmentNameStr, true);
    }

    /// <summary>
    /// Shows the skin on the wearer first, then stops if it is only a try-on; otherwise it saves,
    /// repaints and marks the item as customised.
    /// </summary>
    void TapWearerSkin(SkinRow row)
    {
        TileLook.SetGroup(PreviewNotification, false);
        row.TryOn(AttachmentNameStr);
        row.SetSkinSelector(Transform);
        ClearMarks(AttachmentNameStr, AttachmentType == AttachmentType.ArmorSkin ? ItemType.ArmorSkin : ItemType.MaskSkin);
        if (_previewSkin)
        {
            // With an unlock rank of 5, a player in region 3 is shown the rank, and one in region
            // 5 or above the crate. LayOutLocked makes the same test for the tile's text, so the
            // two must change together.
            if (Data.Player.Region < _unlockRank)
                row.SetSubPanelRankSmall(_unlockRank);
            else
                row.SetSubPanelCrateSmall();
            return;
        }
        row.ResetSubPanel();
        // Read before ReplaceSkin, since afterwards it would name the new skin.
        var old = row.CurrentSkin();
        row.ReplaceSkin(old, AttachmentNameStr);
        // IsEquipped still holds the state from before the tap. For a skin already worn the
        // repaint is left out, as old and new would be one tile.
        if (!IsEquipped)
            row.UpdateButtons(old, AttachmentNameStr, true);
        row.MarkCustomized();
        TileLook.LogPressed(row.PressedName + old);
    }

    void TapWeaponTile(AttachmentPanel strip)
    {
        var weapon = EquipItem.CurrentWeaponName;
        // A weapon in the current loadout is handed to EquipmentPanel through this field, which
        // equips it again when its screen is next active. Other weapons need no such step.
        if (Data.CurrentLoadoutEntry() is { } loadout && (loadout.PrimaryWeapon == weapon || loadout.SecondaryWeapon == weapon))
            EquipItem.CurrentWeaponCustomized = EquipItem.CurrentWeapon;
        // Must be set before FitAttachment, whose call to UpdateAllWeaponStats reads the tile from
        // here.
        EquipItem.CurrentAttachment = this;
        var model = ResourceManagerUI.SwitchAttachmentControl?.GetComponentInChildren<WeaponParts>();
        if (_isSkin)
        {
            if (!TapWeaponSkin(strip, weapon, model))
                return;
        }
        else
            FitAttachment(strip, weapon, model);
        TileLook.LogPressed("WeaponAttachmentButton_ " + AttachmentNameStr);
        UINotificationControl.RefreshNotificationsAttachments(weapon);
    }

    // False when the skin was only tried on: nothing is saved and nothing logged.
    bool TapWeaponSkin(AttachmentPanel strip, string weapon, WeaponParts? model)
    {
        strip.SetSkinSelector(Transform);
        TileLook.SetGroup(PreviewNotification, false);
        // A weapon skin's marks are kept under weapon then skin, while FitAttachment looks for
        // attachment then weapon.
        ClearMarks(weapon + "_" + AttachmentNameStr, ItemType.WeaponSkin);
        if (_previewSkin)
        {
            // The last argument is false for a try-on and true further down, where the skin is
            // really put on.
            if (model.Exists())
                Data.ChangeWeaponSkinAsync(model.gameObject, AttachmentNameStr, false);
            if (Data.Player.Region < _unlockRank)
                strip.SetSubPanelRankSmall(_unlockRank);
            else
                strip.SetSubPanelCrateSmall();
            return false;
        }
        // Has to precede the change below, because it reads the skin still worn to find the tile
        // to repaint.
        UpdateWeaponSkinButtons();
        if (model.Exists())
            Data.ChangeWeaponSkinAsync(model.gameObject, AttachmentNameStr, true);
        strip.ResetSubPanel();
        return true;
    }

    void FitAttachment(AttachmentPanel strip, string weapon, WeaponParts? model)
    {
        // The old part, its parent and the new part are all looked up before anything on the model
        // changes. Each is null when no model is on the stand, and the profile is still updated.
        var fitted = model?.GetCurrentAttachment(AttachmentType);
        var parent = model?.GetCurrentAttachmentParent(AttachmentType);
        var added = model?.GetNewAttachment(AttachmentNameStr);
        if (Data.Player.NewItems.ContainsKey(AttachmentNameStr + "_" + weapon))
            Data.MakeNewCardAsRegular(ItemType.Attachment, AttachmentNameStr + "_" + weapon);
        // The profile names what the slot holds, with or without a model on the stand.
        var old = Data.GetAttachment(weapon, AttachmentType);
        // Uses the old name read from the profile above, before ReplaceAttachment overwrites it.
        strip.UpdateButtons(old, AttachmentNameStr, false);
        Data.ReplaceAttachment(old, AttachmentNameStr, weapon);
        ResourceManagerUI.SwitchAttachmentControl?.ChangeAttachment(parent, fitted, added, AttachmentType.ToString());
        if (model.Exists())
        {
            // The old part is destroyed only after ChangeAttachment has been given it, and before
            // the weapon's parts are installed anew.
            if (fitted.Exists())
                model.DestroyPart(fitted, AttachmentType);
            model.InstalWeaponParts();
        }
        strip.UpdateAllWeaponStats();
        // The skin is put on the model again now that its parts have changed. The weapon keeps the
        // skin it had, so the last argument is false.
        var skin = Data.CurrentSkin(weapon).Split('_');
        if (skin.Length >= 2 && model.Exists())
            Data.ChangeWeaponSkinAsync(model.gameObject, skin[1], false);
    }

    /// <summary>
    /// The new mark and the preview mark are held separately, and an item may have either, both or
    /// neither. The key is the bare name for armour and mask skins.
    /// </summary>
    static void ClearMarks(string itemName, ItemType kind)
    {
        if (Data.Player.NewItems.ContainsKey(itemName))
            Data.MakeNewCardAsRegular(kind, itemName);
        if (Data.Player.Preview.ContainsKey(itemName))
            Data.RemovePreview(itemName);
    }

    void ShowIcon(string name, AttachmentType type, bool skin)
    {
        Imageloader?.SetTargetColor(Color.white);
        TileLook.Show(AttachmentIcon, true);
        if (skin)
        {
            TileLook.SetGroup(CardOutlineGroup, true);
            // Weapon skins come with type None, so whatever is not an armour or mask skin is
            // treated as one. Their rarity is looked up under weapon and skin together, the others
            // under the bare name.
            var weaponSkin = type is not (AttachmentType.ArmorSkin or AttachmentType.MaskSkin);
            Imageloader?.ShowImage(type switch
            {
                AttachmentType.ArmorSkin => ResourceManagerUI.GetArmorSkinPath(name),
                AttachmentType.MaskSkin => ResourceManagerUI.GetMaskSkinPath(name),
                _ => ResourceManagerUI.GetSkinPath(EquipItem.CurrentWeaponName, name),
            });
            Tint.ByRarity(Data.GetRarity(weaponSkin ? EquipItem.CurrentWeaponName + "_" + name : name));
        }
        else
        {
            TileLook.SetGroup(CardOutlineGroup, false);
            Imageloader?.ShowImage(ResourceManagerUI.GetAttachmentPath(EquipItem.CurrentWeaponName, name));
        }
    }

    void LayOutLocked(string shown, AttachmentType type, bool skin, int unlocksAt)
    {
        KeepButtonOff(true);
        // This text stands for attachments; for a skin the block below replaces it.
        var lower = type != AttachmentType.None
            ? TileLook.WithNumber("Unlock_Rank", unlocksAt)
            : LocalizationController.GetSingleText("Menu_Header_Level") + " " + unlocksAt;
        if (skin)
        {
            // Below the rank the text names the player level that reaches it; from the rank on, it
            // says the skin has not been found.
            lower = Data.Player.Region < unlocksAt
                ? TileLook.WithNumber("Item_Level_Found", Data.PlayerLevelForRegion(unlocksAt))
                : LocalizationController.GetSingleText("Menu_Attachment_Skin_Not_Found");
            // Unlike a locked attachment, a locked skin can be tapped, but _previewSkin limits the
            // tap to trying it on.
            KeepButtonOff(false);
            _previewSkin = true;
        }
        TileLook.SetLocalised(AttachmentName, lower);
        TileLook.SetColor(AttachmentName, LockedTextColor);
        var notFound = ResourceManagerUI.Instance?.NotFoundIconColor ?? LockedIconColor;
        TileLook.SetColor(AttachmentIcon, notFound);
        Imageloader?.SetTargetColor(notFound);
        TileLook.SetColor(Background, LockedBackground);
        Parts(lower: true, isNew: false, corners: true, equipped: false);
        WidgetFill.Set(AttachmentNameTop, shown);
        TileLook.SetColor(AttachmentNameTop, LockedTextColor);
    }

    void LayOutEquipped(string shown, bool skin)
    {
        IsEquipped = true;
        KeepButtonOff(true);
        // A worn skin stays tappable, so that the player can return to it after trying on others.
        // The selector also moves here, which places it on the worn skin as the row is laid out.
        if (skin)
        {
            KeepButtonOff(false);
            _previewSkin = false;
            if (_skinRow is { } row)
            {
                row.SetSkinSelector(Transform);
                // A skin can be marked as equipped on an item the player does not hold; a tap then
                // shows it without saving.
                _previewSkin = !row.HaveItem();
            }
            else if (_attachmentPanel is { } strip)
            {
                strip.SetSkinSelector(Transform);
                _previewSkin = !strip.HaveItem();
            }
        }
        WidgetFill.Set(AttachmentName, EquipItem.CheckInvalidItemName(shown));
        WidgetFill.Set(AttachmentNameTop, shown);
        TileLook.SetColor(AttachmentName, EquippedTextColor);
        TileLook.SetColor(AttachmentNameTop, EquippedTextColor);
        TileLook.SetColor(AttachmentIcon, EquippedTextColor);
        TileLook.SetColor(Background, EquippedBackground);
        Parts(lower: true, isNew: false, corners: false, equipped: true);
    }

    void LayOutUnlocked(string shown, bool newAttachment)
    {
        KeepButtonOff(false);
        WidgetFill.Set(AttachmentName, EquipItem.CheckInvalidItemName(shown));
        WidgetFill.Set(AttachmentNameTop, shown);
        TileLook.SetColor(AttachmentName, UnlockedTextColor);
        TileLook.SetColor(AttachmentNameTop, UnlockedTextColor);
        TileLook.SetColor(AttachmentIcon, UnlockedIconColor);
        Imageloader?.SetTargetColor(UnlockedIconColor);
        TileLook.SetColor(Background, UnlockedBackground);
        Parts(lower: false, isNew: newAttachment, corners: true, equipped: false);
    }

    /// <summary>
    /// Each layout sets all four parts through here, so nothing shown by the tile's previous state
    /// is left over.
    /// </summary>
    void Parts(bool lower, bool isNew, bool corners, bool equipped)
    {
        TileLook.Show(AttachmentName, lower);
        TileLook.Show(NewStatus, isNew);
        TileLook.Show(Corners, corners);
        WidgetFill.Show(Equiped, equipped);
    }

    // Title tiles, locked attachments and the fitted attachment keep their buttons off.
    void KeepButtonOff(bool off)
    {
        // The field is for Update, which sets Button.enabled; interactable is set here at once, so
        // the two switches do not overwrite each other.
        _disableButton = off;
        if (Button.Exists())
            Button.interactable = !off;
    }

    /// <summary>The last part of the name in capitals; the empty slot's name in the player's language.</summary>
    static string DisplayName(string name)
    {
        // "Rifle_Red Dot" becomes "RED DOT", and a name without an underscore is used whole.
        // Capitals are made without regard to the player's culture, so the comparison below works
        // in any language.
        var shown = name.Split('_')[^1].ToUpperInvariant();
        return shown == NoAttachment ? LocalizationController.GetSingleText("Menu_Attachment_No_Attachment") : shown;
    }
}
