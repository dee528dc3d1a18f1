/*
 * Fills one mask tile from the values its owner passes in and answers a tap on it.
 * SetButtonParameters stores the state, looks up the worn skin and calls Init, which resets the
 * tile's look, lays it out as not found or owned, and applies the equipped mark last. MaskPanel
 * and MasksPanel both fill their tiles this way. A tap runs LoadMaskScreen, which hands the mask's
 * name over through the static EquipItem.CurrentMaskName that the mask screen reads.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// One mask's tile: its icon in its current skin, its name, and the marks for new, equipped and not found yet,
/// tinted by rarity. A tap brings the mask onto the mask screen and its stand.
/// </summary>
public class MaskButton : Behaviour
{
    const float OwnedNameAlpha = 0.9f;
    const float NotFoundNameAlpha = 0.6f;

    public string MaskName = string.Empty;
    public string MaskSKin = string.Empty;
    public bool NewMask;
    public bool NotFound;
    public CardRarity MaskType;
    public bool Equiped;
    public bool Selected;
    public bool ShowPreviewNotification;
    public int TierUnlock;
    [NonSerialized] public int _buttonPosition;

    public Text? MaskNameText, NotFaundText, EquipedText, NotificationText;
    public Image? MaskImage, BackgroundImage;
    public CanvasGroup? Notification, PreviewNotification, NewNotification;
    public List<Image> ImagesToChangeColorLight = [];
    public ImageLoader? ImageLoader;
    public Button? ThisButton;

    [NonSerialized] RarityTint? _tint;
    /// <summary>
    /// The label's text as first seen, kept for LayOutNotFound to pass along with the tier; null
    /// until InitCommponents meets an existing label.
    /// </summary>
    [NonSerialized] string? _notFoundDefault;

    /// <summary>
    /// Built on first use, so SetColorLight and SetDotsAlpha work even before Awake has run.
    /// </summary>
    RarityTint Tint => _tint ??= new RarityTint(ImagesToChangeColorLight);

    protected override void Awake()
    {
        InitCommponents();
        ThisButton?.onClick.AddListener(LoadMaskScreen);
    }

    /// <summary>The skin argument is not used: the icon always shows the skin the mask wears now.</summary>
    public void SetButtonParameters(string MaskNameArg, string MaskSkinArg, bool NewMaskArg, bool NotFoundArg, CardRarity MaskTypeArg, bool EquipArg,
        bool SelectedArg, int TierUnlockArg, bool previewNotification, int numberOfNotification)
    {
        (MaskName, NewMask, NotFound, MaskType, Equiped) = (MaskNameArg, NewMaskArg, NotFoundArg, MaskTypeArg, EquipArg);
        (Selected, TierUnlock, ShowPreviewNotification) = (SelectedArg, TierUnlockArg, previewNotification);
        MaskSKin = Data.GetCurrentMaskSkin(MaskName);
        TileLook.Badge(Notification, NotificationText, numberOfNotification);
        Init();
    }

    /// <summary>
    /// Resets first and lays out second, because a tile can be filled again for another mask:
    /// whatever neither layout sets, such as the preview mark of an owned mask, would otherwise
    /// stay from the previous fill.
    /// </summary>
    public void Init()
    {
        InitCommponents();
        TileLook.SetGroup(PreviewNotification, false);
        ImageLoader?.SetTargetColor(Color.white);
        ImageLoader?.ShowImage(MaskSKin);
        TileLook.SetColor(MaskImage, Color.white);
        TileLook.SetColor(BackgroundImage, Color.white);
        TileLook.Show(MaskNameText, true);
        TileLook.Show(EquipedText, false);
        WidgetFill.Set(MaskNameText, EquipItem.CheckInvalidItemName(MaskName));
        if (NotFound)
            LayOutNotFound();
        else
            LayOutOwned();
        // Must follow the layouts and the reset above: the equipped label takes the place of the
        // name that was switched on there.
        if (Equiped)
        {
            TileLook.Show(EquipedText, true);
            TileLook.Show(MaskNameText, false);
        }
    }

    /// <summary>
    /// Runs from Awake and again from Init, so a fill does not depend on Awake having come first.
    /// The null check keeps the first label text through later fills.
    /// </summary>
    public void InitCommponents()
    {
        Tint.Record();
        if (_notFoundDefault is null && NotFaundText.Exists())
            _notFoundDefault = NotFaundText.text;
    }

    public void SetColorLight(Color colour) => Tint.SetColorLight(colour);

    public void SetDotsAlpha(float alpha) => Tint.SetDotsAlpha(alpha);

    /// <summary>
    /// Rereads the worn skin and reloads only the icon; MaskPanel calls it on leaving customise
    /// mode, when the skin may have changed while the mask's name did not.
    /// </summary>
    public void RefreshIcon()
    {
        MaskSKin = Data.GetCurrentMaskSkin(MaskName);
        ImageLoader?.ForceReset();
        ImageLoader?.ShowImage(MaskSKin);
    }

    public void SetButtonPosition(int pos) => _buttonPosition = pos;

    /// <summary>Brings this mask onto the mask screen and its stand.</summary>
    public void LoadMaskScreen()
    {
        // Set before the refresh, because MaskPanel.SetMaskScreen takes the mask to show from this
        // name.
        EquipItem.CurrentMaskName = MaskName;
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        UI_PanelControlWithFade.Refresh(MenuScreens.Mask.Panel);
        ViewControl3d.Find(ViewControl3d.MaskStand)?.LoadMask(MaskName);
    }

    /// <summary>Puts the owned mask into the current loadout and onto the character.</summary>
    public void EquipMask()
    {
        // The lookup needs an entry under MaskName, so call this for an owned mask only.
        Data.LoadoutItem(Data.Item_Mask[MaskName]);
        ViewControl3d.Find(ViewControl3d.CharacterStand)?.LoadMaskInInventory(MaskName);
    }

    void LayOutNotFound()
    {
        TileLook.Show(NotFaundText, true);
        TileLook.SetGroup(NewNotification, false);
        TileLook.SetColor(MaskNameText, new Color(1f, 1f, 1f, NotFoundNameAlpha));
        Tint.NotFound(BackgroundImage, MaskImage, ImageLoader);
        if (ThisButton.Exists())
            ThisButton.enabled = true;
        // A mask not found yet can still be tapped and viewed; only the selected tile is blocked,
        // as its mask is already on show.
        Interactable(!Selected);
        TileLook.FoundAt(NotFaundText, TierUnlock, _notFoundDefault);
        // Init has switched this mark off, so it appears only on a mask not yet found, and not
        // during the tutorial.
        TileLook.SetGroup(PreviewNotification, ShowPreviewNotification && !Data.TutorialMode());
    }

    void LayOutOwned()
    {
        Interactable(!Selected);
        TileLook.Show(NotFaundText, false);
        TileLook.SetGroup(NewNotification, NewMask);
        Tint.ByRarity(MaskType);
        TileLook.SetColor(MaskNameText, new Color(1f, 1f, 1f, OwnedNameAlpha));
    }

    void Interactable(bool on)
    {
        if (ThisButton.Exists())
            ThisButton.interactable = on;
    }
}
