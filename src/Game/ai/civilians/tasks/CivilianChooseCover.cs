/*
 * Chooses a cover point for a civilian's behaviour tree and stores it as the container's
 * CurrentCover, where a running MoveToPosition then heads. Each update fails at once if people
 * crowd the civilian, otherwise drops covers near enemies or claimed by others and keeps the
 * nearest one left. CurrentCover is itself the claim that other civilians check.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Picks the nearest calm cover point within 20 m that nobody is near and no other civilian has chosen; running while
/// the scene has no covers at all.
/// </summary>
public class CivilianChooseCover : CivilianAction
{
    const float SearchDistance = 20f;
    const float CrowdDistance = 8f;
    const int CalmInfluence = 6;

    public override BehaviorStatus OnUpdate()
    {
        var covers = CoverControl.Instance;
        if (!covers.Exists() || covers.AllSceneCoversArray.Length == 0)
            return BehaviorStatus.Running;
        if (Civilian is not { } civilian || FindCover(civilian, covers.AllSceneCoversArray) is not { } point)
            return BehaviorStatus.Failure;
        civilian.CurrentCover = point;
        return BehaviorStatus.Success;
    }

    CoverData? FindCover(CivilianContainer civilian, CoverNew[] covers)
    {
        var position = civilian.transform.position;
        // Players and companions are measured from the civilian, enemies from each cover.
        if (PeopleNear(position))
            return null;
        var best = SearchDistance;
        CoverData? found = null;
        foreach (var cover in covers)
        {
            if (!cover.Exists() || EnemyNear(cover.transform.position) || TakenByOther(civilian, cover))
                continue;
            var distance = Vector3.Distance(position, cover.transform.position);
            // Strictly nearer wins, so equal distances keep the earlier cover: 15, 12 and 18 m
            // take the first, then the second, and skip the third.
            if (distance >= best || CalmFreePoint(cover) is not { } point)
                continue;
            found = point;
            best = distance;
        }
        return found;
    }

    static CoverData? CalmFreePoint(CoverNew cover)
    {
        foreach (var point in cover.CoverLocalPositions)
        {
            // Takes the first match in array order, not the calmest; influence 5 passes, 6 does
            // not, and a point without a node is skipped.
            if (!point.Occupied && point.InfluenceNode is { Influence: < CalmInfluence })
                return point;
        }
        return null;
    }

    static bool PeopleNear(Vector3 position) =>
        CivilianSurroundings.AnyWithin(ResourceManager.Players, position, CrowdDistance)
        || CivilianSurroundings.AnyWithin(ResourceManager.AllCompanionsAiNew, position, CrowdDistance);

    static bool EnemyNear(Vector3 coverPosition) => CivilianSurroundings.AnyWithin(ResourceManager.AllCopsEnemyAiNew, coverPosition, CrowdDistance);

    static bool TakenByOther(CivilianContainer civilian, CoverNew cover)
    {
        if (ResourceManager.CivilianContainers is not { } civilians)
            return false;
        foreach (var other in civilians)
        {
            // One claimed point blocks the whole cover for others, but a civilian's own claim does
            // not block it.
            if (other != civilian && other.Exists() && other.CurrentCover?.Cover == cover)
                return true;
        }
        return false;
    }
}
