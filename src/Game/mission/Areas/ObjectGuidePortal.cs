/// <summary>
/// A doorway or passage the objective guide leads through: a box collider on the portal layer, found by the guide's
/// rays along the player's path.
/// </summary>
public class ObjectGuidePortal : Behaviour
{
    public enum GuidePlacementType { OnPortalPivot = 0, OnIntersection = 1, OnCustomPosition = 2 }

    public GameObject? CustomTarget;
    public GuidePlacementType PlacementType;

    protected override void Awake()
    {
        if (CustomTarget.Exists())
            PlacementType = GuidePlacementType.OnCustomPosition;
    }

    /// <summary>Where a guide aimed at this portal points, given where the path's ray crossed it.</summary>
    public Vector3 GetValidPosition(Vector3 intersection) => PlacementType switch
    {
        GuidePlacementType.OnPortalPivot => transform.position,
        GuidePlacementType.OnIntersection => intersection,
        GuidePlacementType.OnCustomPosition when CustomTarget.Exists() => CustomTarget.transform.position,
        _ => Vector3.Zero,
    };
}
