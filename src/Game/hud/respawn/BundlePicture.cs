using Engine.UI;

/// <summary>
/// Puts a picture from the asset bundles on an image and holds its texture for as long as the image shows it. The
/// pictures are shared: an icon loader elsewhere (the HUD's weapon icon) unloads the texture when it lets go of the
/// last counted reference, and an image that took none would be left drawing a destroyed texture.
/// </summary>
static class BundlePicture
{
    /// <summary>The named picture on the image; no image or an empty name leaves it as it is.</summary>
    public static void Show(Image? image, string name)
    {
        if (image.Exists() && name.Length > 0)
            Hold(image, ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(name));
    }

    /// <summary>No picture on the image, and its texture given back.</summary>
    public static void Clear(Image? image)
    {
        if (image.Exists())
            Hold(image, null);
    }

    static void Hold(Image image, Sprite? sprite)
    {
        image.sprite = sprite;
        var counter = image.GetComponent<ResourceReferenceCounter>() ?? image.gameObject.AddComponent<ResourceReferenceCounter>();
        counter.Refresh();
    }
}
