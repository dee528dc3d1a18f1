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
        var best = SearchDistance;
        CoverData? found = null;
        foreach (var cover in covers)
        {
            if (!cover.Exists() || PeopleNear(position) || EnemyNear(cover.transform.position) || TakenByOther(civilian, cover))
                continue;
            var distance = Vector3.Distance(position, cover.transform.position);
            if (distance >= best)
                continue;
            if (cover.CoverLocalPositions.FirstOrDefault(p => !p.Occupied && p.InfluenceNode is { Influence: < CalmInfluence }) is not { } point)
                continue;
            found = point;
            best = distance;
        }
        return found;
    }

    static bool PeopleNear(Vector3 position) =>
        ResourceManager.Players.Any(p => p.Exists() && Vector3.Distance(position, p.position) < CrowdDistance)
        || ResourceManager.AllCompanionsAiNew.Any(c => c.Exists() && Vector3.Distance(position, c.transform.position) < CrowdDistance);

    static bool EnemyNear(Vector3 coverPosition) =>
        ResourceManager.AllCopsEnemyAiNew.Any(e => e.Exists() && Vector3.Distance(coverPosition, e.transform.position) < CrowdDistance);

    static bool TakenByOther(CivilianContainer civilian, CoverNew cover) =>
        (ResourceManager.CivilianContainers ?? []).Any(other => other != civilian && other.Exists() && other.CurrentCover?.Cover == cover);
}
