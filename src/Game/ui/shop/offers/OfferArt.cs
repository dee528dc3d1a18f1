using Engine.UI;
using static Enumerations;

/// <summary>
/// What the shop's offer button and the offer popup show alike: the server-named art, the badge, the title and the
/// product tiles.
/// </summary>
public static class OfferArt
{
    const string WeaponSelection = "Weapon_Selection";
    static readonly Vector2 SingleProductPlace = new(-41f, -161f);
    static readonly Vector2 ProductStripPlace = new(-41f, -90f);
    const float TileWidth = 218f;
    const float StripInset = 118f;
    const float StripHeight = 120f;

    /// <summary>The sprite the offer names, looked up among the bundles' asset names only; none leaves the image clear.</summary>
    public static void Show(Image? image, string? spriteName)
    {
        if (!image.Exists())
            return;
        image.sprite = string.IsNullOrEmpty(spriteName) ? null : ResourceManagerAssetBundle.Instance?.LoadObjectWithoutInstantiate<Sprite>(spriteName);
        image.color = Color.white;
        image.enabled = image.sprite.Exists();
    }

    /// <summary>Clears the image; its sprite leaves memory unless another image on screen still shows it.</summary>
    public static void Unload(Image? image)
    {
        if (!image.Exists() || image.sprite is not { } sprite || !sprite.Exists())
            return;
        image.sprite = null;
        if (!EngineObject.FindObjectsOfType<Image>().Any(other => other.sprite == sprite))
            ResourceManagerAssetBundle.UnloadAsset(sprite);
    }

    public static void PlaceBadge(RectTransform? badge, UIOfferConfig? config)
    {
        if (badge.Exists() && config?.TextureDiscountPosition is { } at)
            badge.anchoredPosition = new Vector2(at.X, at.Y);
    }

    /// <summary>"+" and the extra value, then the word under it.</summary>
    public static string Badge(string? discount, string word) => "<size=100%>+" + discount + "%\n<size=65%>" + word;

    /// <summary>The weapon-selection title names the featured card's weapon; any other title is its localised key.</summary>
    public static string Title(UISpecialOffer offer)
    {
        var title = offer.Title ?? string.Empty;
        if (title.Contains(WeaponSelection, StringComparison.Ordinal) && Featured(offer) is { RewardType: RewardType.Card } card)
        {
            var icon = card.Icon ?? string.Empty;
            var cut = icon.IndexOf('_', StringComparison.Ordinal);
            return LocalizationController.GetSingleText(WeaponSelection).Replace("#WEAPONNAME#", cut < 0 ? icon : icon[..cut], StringComparison.Ordinal);
        }
        return LocalizationController.GetSingleText(title);
    }

    /// <summary>
    /// The featured tile large, and one tile per other product in list order in the strip, which a single product
    /// hides; gives the tiles made.
    /// </summary>
    public static List<OfferProduct> LayOutProducts(UISpecialOffer offer, GameObject? strip, RectTransform? featuredPlace, OfferProduct? featured,
        OfferProduct? template, RectTransform? parent)
    {
        var items = offer.OfferItems ?? [];
        var single = items.Count == 1;
        if (strip.Exists())
            strip.SetActive(!single);
        if (featuredPlace.Exists())
            featuredPlace.anchoredPosition = single ? SingleProductPlace : ProductStripPlace;
        if (Featured(offer) is { } shown && featured.Exists())
            featured.SetUpItem(shown);
        var tiles = new List<OfferProduct>();
        for (var i = 0; i < items.Count; i++)
        {
            if (i == offer.FeaturedItem || !template.Exists() || !parent.Exists())
                continue;
            var tile = EngineObject.Instantiate(template, parent);
            tile.gameObject.SetActive(true);
            tile.SetUpItem(items[i]);
            tiles.Add(tile);
        }
        if (parent.Exists())
            parent.sizeDelta = new Vector2(TileWidth * items.Count - StripInset, StripHeight);
        return tiles;
    }

    /// <summary>Logs the player's offer with the shown one's short code as displayed at the placement.</summary>
    public static void LogDisplayed(UISpecialOffer offer, string placement)
    {
        if (Data.Player.Offers?.FirstOrDefault(o => o.ShortCode == offer.ShortCode) is { } shown)
            AFManager.LogDisplayedOffer(shown.ProductID, placement);
    }

    static UISpecialOfferItem? Featured(UISpecialOffer offer) =>
        offer.OfferItems is { } items && offer.FeaturedItem >= 0 && offer.FeaturedItem < items.Count ? items[offer.FeaturedItem] : null;
}
