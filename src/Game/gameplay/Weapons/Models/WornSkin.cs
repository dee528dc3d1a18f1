/// <summary>A worn item's skin: an original skin is the item's own look, any other is loaded onto it.</summary>
public static class WornSkin
{
    const string OriginalSuffix = "_Original";

    public static void Put(GameObject item, string skin)
    {
        if (string.IsNullOrEmpty(skin) || skin.EndsWith(OriginalSuffix, StringComparison.Ordinal))
            return;
        WeaponInstantiate.SetSkinOnObject(item, skin);
    }
}
