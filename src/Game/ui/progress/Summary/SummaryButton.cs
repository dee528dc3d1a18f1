/*
 * Fills a reusable card from an item name, a count, a rarity and a type. SetSummaryButton is the
 * entry point: it writes the name, then lets ShowCount, ShowIcon and ShowRarityLight do the rest,
 * and some icon cases change the name or skin label again. SetSkin, SetLevel and TurnOffSkin
 * adjust a card that is already filled. The image loader, the starting alphas and the weapon name
 * are kept between calls for them and for later fills.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One item card of a region, reward or mail: icon, name, count, rarity light, skin label, level and a "new" mark.
/// Shows weapons, armours, masks and their skins, and the pseudo-items "CASH", "DIAMONDS", "CRATE_type" and any
/// name holding "SOON".
/// </summary>
public class SummaryButton : Behaviour
{
    const string Cash = "CASH";
    const string Diamonds = "DIAMONDS";
    const string Crate = "CRATE";
    static readonly Vector2 ItemIconSize = new(256f, 128f);

    public Text? CardName;
    public Text? NumberOfCards;
    public Text? WeaponSkin;
    public Text? CardLevel;
    public GameObject? CardLevelGO;
    public Text? CardNewStatus;
    public Image? CardNewShadow;
    public Image? Icon;
    public RectTransform? IconTransform;
    // The first image is the rarity dots.
    public List<Image> ImagesToChangeColorLight = [];

    ImageLoader? _imageLoader;
    /// <summary>
    /// Matched by index with ImagesToChangeColorLight, so that list must keep its order once the
    /// card has been filled.
    /// </summary>
    readonly List<float> _startAlpha = [];
    string _weaponName = string.Empty;

    public void SetSummaryButton(string itemName, int numberOfCards, CardRarity cardRarity, ItemType itemType, bool newCard)
    {
        if (CardName != null)
            CardName.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
        // Keeps the part before the first underscore for TurnOffSkin: "AK_Red_Gold" gives "AK".
        if (itemName.Contains('_', StringComparison.Ordinal))
            _weaponName = itemName[..itemName.IndexOf('_', StringComparison.Ordinal)];
        // A skin shows only what follows the first underscore, so "AK_Red_Gold" becomes
        // "Red_Gold"; other items swap underscores for spaces, so "Light_Vest" becomes "Light
        // Vest".
        var name = IsSkin(itemType) ? AfterFirstUnderscore(itemName) : itemName.Replace('_', ' ');
        WidgetFill.Set(CardName, EquipItem.CheckInvalidItemName(name));
        // Hidden before ShowIcon, which shows the label again for skin types.
        WidgetFill.Show(WeaponSkin?.gameObject, false);
        // Looked up until found, inactive children included; ShowIcon below needs it.
        _imageLoader ??= GetComponentInChildren<ImageLoader>(true);
        ShowCount(itemName, numberOfCards);
        ShowIcon(itemName, numberOfCards, itemType);
        // Must run before ShowRarityLight tints the images. A missing image is recorded as 1 so
        // that later indexes still line up.
        if (_startAlpha.Count == 0)
            _startAlpha.AddRange(ImagesToChangeColorLight.Select(i => i.Exists() ? i.color.a : 1f));
        ShowRarityLight(itemName, cardRarity);
        if (CardNewStatus != null && CardNewShadow != null)
        {
            CardNewStatus.gameObject.SetActive(newCard);
            CardNewShadow.gameObject.SetActive(newCard);
        }
    }

    /// <summary>Shows the icon of a skin named item, "_", skin, loaded again even when the name is unchanged.</summary>
    public void SetSkin(string skin)
    {
        // Needs an earlier SetSummaryButton call, which finds the loader; without a loader
        // LoadIcon does nothing.
        var parts = skin.Split('_', 2);
        LoadIcon(ResourceManagerUI.GetSkinPath(parts[0], parts.Length > 1 ? parts[1] : string.Empty));
    }

    public void SetLevel(int level)
    {
        WidgetFill.Show(CardLevelGO, true);
        WidgetFill.Set(CardLevel, level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Goes back to the plain weapon name, if a filled name had an underscore to cut it from.
    /// </summary>
    public void TurnOffSkin()
    {
        WidgetFill.Show(WeaponSkin?.gameObject, false);
        if (_weaponName.Length > 0)
            WidgetFill.Set(CardName, _weaponName);
    }

    /// <summary>Tints every light image; alphas scale from the ones the card had when first filled, so refills do not darken it.</summary>
    public void SetColorLight(Color colour)
    {
        for (var i = 0; i < ImagesToChangeColorLight.Count; i++)
            if (ImagesToChangeColorLight[i].Exists())
                ImagesToChangeColorLight[i].color = colour with { a = colour.a * StartAlpha(i) };
    }

    /// <summary>
    /// Multiplies the alpha the dots have now, so each call must follow SetColorLight, which
    /// rebuilds it; repeated calls alone would keep fading the dots.
    /// </summary>
    public void SetDotsAlpha(float alpha)
    {
        if (ImagesToChangeColorLight.Count > 0 && ImagesToChangeColorLight[0] is { } dots && dots.Exists())
            dots.color = dots.color with { a = dots.color.a * alpha };
    }

    float StartAlpha(int index) => index < _startAlpha.Count ? _startAlpha[index] : 1f;

    static bool IsSkin(ItemType type) => type is ItemType.WeaponSkin or ItemType.MaskSkin or ItemType.ArmorSkin;

    static string AfterFirstUnderscore(string name)
    {
        var at = name.IndexOf('_', StringComparison.Ordinal);
        return at < 0 ? name : name[(at + 1)..];
    }

    void ShowCount(string itemName, int count)
    {
        if (NumberOfCards == null)
            return;
        // Zero hides the count, while a negative one would still show.
        NumberOfCards.gameObject.SetActive(count != 0);
        // Cash of 1500 reads "+ 1,500"; three of an ordinary item read "x 3".
        NumberOfCards.text = itemName is Cash or Diamonds or Crate
            ? "+ " + count.ToString("n0", CultureInfo.InvariantCulture)
            : "x " + count.ToString(CultureInfo.InvariantCulture);
    }

    void ShowIcon(string itemName, int count, ItemType type)
    {
        // Tested before the type, so a placeholder name never reaches the item icons.
        if (itemName.Contains("SOON", StringComparison.Ordinal))
        {
            LoadIcon(ResourceManagerUI.GetSoonPath());
            return;
        }
        // Arms are tried in order, exact names before the crate test. CrateIcon and ItemIcon also
        // write the card's name or skin label, so this must run after SetSummaryButton has set
        // both.
        var (icon, size) = itemName switch
        {
            Cash => (ResourceManagerUI.GetCashPath(count), new Vector2(260f, 260f)),
            Diamonds => (ResourceManagerUI.GetDiamondsPath(count), new Vector2(210f, 140f)),
            _ when itemName.Contains(Crate, StringComparison.Ordinal) => (CrateIcon(itemName), new Vector2(160f, 160f)),
            _ => (ItemIcon(itemName, type), ItemIconSize),
        };
        if (IconTransform != null)
        {
            IconTransform.localScale = Vector3.One;
            IconTransform.sizeDelta = size;
        }
        // A type that ItemIcon does not handle gives null, and no load is started.
        if (icon is not null)
            LoadIcon(icon);
    }

    /// <summary>
    /// "CRATE_Gold" gives "Gold", which is returned as the icon name either way. Only if it parses
    /// as a crate type, ignoring case, does the localized crate name replace the card's name.
    /// </summary>
    string CrateIcon(string itemName)
    {
        var typeName = AfterFirstUnderscore(itemName);
        if (Enum.TryParse<CrateType>(typeName, true, out var crate))
            WidgetFill.Set(CardName, Data.GetLocalizedCrateNameToUpper(crate));
        return typeName;
    }

    string? ItemIcon(string itemName, ItemType type)
    {
        switch (type)
        {
            case ItemType.Primary or ItemType.Secondary: return ResourceManagerUI.GetWeaponPath(itemName);
            case ItemType.Armor: return ResourceManagerUI.GetArmorPath(itemName);
            case ItemType.Mask: return ResourceManagerUI.GetMaskPath(itemName);
            case ItemType.WeaponSkin:
                // The limit of 2 keeps later underscores in the skin: "AK_Red_Gold" splits into
                // "AK" and "Red_Gold". Without an underscore the skin part is empty.
                var parts = itemName.Split('_', 2);
                ShowSkinLabel("Collectable_Type_WeaponSkin");
                return ResourceManagerUI.GetSkinPath(parts[0], parts.Length > 1 ? parts[1] : string.Empty);
            case ItemType.MaskSkin:
                ShowSkinLabel("Collectable_Type_MaskSkin");
                return ResourceManagerUI.GetMaskSkinPath(itemName);
            case ItemType.ArmorSkin:
                ShowSkinLabel("Collectable_Type_ArmorSkin");
                return ResourceManagerUI.GetArmorSkinPath(itemName);
            default: return null;
        }
    }

    void ShowSkinLabel(string key)
    {
        WidgetFill.Show(WeaponSkin?.gameObject, true);
        WidgetFill.Set(WeaponSkin, LocalizationController.GetSingleText(key));
    }

    /// <summary>
    /// The name is set before the reset, so the reset acts on the new image.
    /// </summary>
    void LoadIcon(string name)
    {
        if (!_imageLoader.Exists())
            return;
        _imageLoader.ImageNameNew = name;
        _imageLoader.ForceReset();
    }

    void ShowRarityLight(string itemName, CardRarity rarity)
    {
        if (ResourceManagerUI.Instance is not { } ui)
            return;
        // A rarity missing from the tables falls back to white and a dots factor of 1.
        var (colour, dots) = itemName switch
        {
            Cash => (ui.CashColor, ui.CashDotsAlpha),
            Diamonds => (ui.DiamondsColor, ui.DiamondsDotsAlpha),
            _ => (ui.RarityColors.GetValueOrDefault(rarity, Color.white), ui.RarityDotsAlpha.GetValueOrDefault(rarity, 1f)),
        };
        // The order matters: with a starting alpha of 0.8, an opaque colour and a dots factor of
        // 0.5, the first call sets 0.8 and the second 0.4. Refilling gives 0.4 again, because the
        // first call starts over from 0.8.
        SetColorLight(colour);
        SetDotsAlpha(dots);
    }
}
