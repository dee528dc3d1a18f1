/// <summary>
/// A parked car as cover of the influence map. The car's cover object stays off while the car drives, so that
/// neither the scene's cover set-up nor the map's bake takes a moving car for cover.
/// </summary>
public static class ParkedCarCover
{
    /// <summary>Switches the car's cover on and splices it into the scene's influence map; once per car.</summary>
    public static void Register(GameObject car, CoverNew? cover, BoxCollider? box)
    {
        if (!cover.Exists() || !box.Exists())
            return;
        if (!cover.gameObject.activeSelf)
            cover.gameObject.SetActive(true);
        if (ResourceManager.InfluenceMap.Exists())
            ResourceManager.InfluenceMap.AddCoverToGrid(car, cover, box);
    }
}
