/// <summary>Marks a bundle tile of the shop; the tile's own components fill and run it.</summary>
public class ShopBundleButton : Behaviour
{
}
