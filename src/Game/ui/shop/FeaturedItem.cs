using Engine.UI;
using static Enumerations;

/// <summary>
/// One page of a featured-rewards carousel: the picture of a single product (a card, a crate, cash or diamonds), sized
/// by what it shows.
/// </summary>
public class FeaturedItem : Behaviour
{
    static readonly Vector2 CratePicture = new(150f, 150f);
    static readonly Vector2 CurrencyPicture = new(220f, 220f);
    const float CrateRaise = 10f;

    public ImageLoader? _imageLoader;
    public RectTransform? _imageLoaderRT;

    public void SetUpFeaturedItem(string itemName, CardType itemType, int quantity, RewardType rewardType)
    {
        if (!_imageLoader.Exists())
            return;
        switch (rewardType)
        {
            case RewardType.Card when CardPicture(itemName, itemType) is { } picture:
                _imageLoader.ImageNameNew = picture;
                break;
            case RewardType.Crate:
                _imageLoader.ImageNameNew = itemName + "_Shadow";
                Resize(CratePicture);
                if (_imageLoaderRT.Exists())
                    _imageLoaderRT.anchoredPosition += new Vector2(0f, CrateRaise);
                break;
            case RewardType.Diamonds:
                _imageLoader.ImageNameNew = ResourceManagerUI.GetDiamondsPath(quantity);
                Resize(CurrencyPicture);
                break;
            case RewardType.Cash:
                _imageLoader.ImageNameNew = ResourceManagerUI.GetCashPath(quantity);
                Resize(CurrencyPicture);
                break;
        }
        _imageLoader.ForceReset();
    }

    // Card kinds past mask skins have no picture of their own here: the page keeps the one it had.
    static string? CardPicture(string itemName, CardType itemType) => itemType switch
    {
        CardType.Armor => ResourceManagerUI.GetArmorPath(itemName),
        CardType.Mask => ResourceManagerUI.GetMaskPath(itemName),
        CardType.ArmorSkin => ResourceManagerUI.GetArmorSkinPath(itemName),
        CardType.MaskSkin => ResourceManagerUI.GetMaskSkinPath(itemName),
        CardType.WeaponSkin => WeaponSkinPicture(itemName),
        CardType.Primary or CardType.Secondary => ResourceManagerUI.GetWeaponPath(itemName),
        _ => null,
    };

    // A weapon skin's name is "Weapon_Skin", split at its first "_".
    static string WeaponSkinPicture(string itemName)
    {
        var cut = itemName.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? ResourceManagerUI.GetSkinPath(itemName, string.Empty) : ResourceManagerUI.GetSkinPath(itemName[..cut], itemName[(cut + 1)..]);
    }

    void Resize(Vector2 size)
    {
        if (_imageLoaderRT.Exists())
            _imageLoaderRT.sizeDelta = size;
    }
}
