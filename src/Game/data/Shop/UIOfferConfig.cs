/// <summary>The textures of an offer's popup and where they sit; a position is none when the offer gives none.</summary>
public class UIOfferConfig
{
    public string? TextureBackground;
    public string? TexturePurchaseButton;
    public string? TextureCloseButton;
    public string? TextureDiscount;
    public TexturePosition? TextureBackgroundPosition;
    public TexturePosition? TexturePurchaseButtonPosition;
    public TexturePosition? TextureCloseButtonPosition;
    public TexturePosition? TextureDiscountPosition;
}
