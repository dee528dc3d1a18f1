using Engine.AI;
using Engine.UI;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

// The navigation half of an objective guide: the path from the player to the target, the first doorway portal on
// it, the path length it shows, and which of several targets behind one portal keeps its guide.
public partial class ObjectGuide
{
    const float PortalMinDistance = 6f;
    const float NavMeshReach = 2f;
    const int LastLabel = 999;

    /// <summary>The point of the first portal on the path more than 6 m from the player; zero when there is none.</summary>
    Vector3 PathAndPortalPoint(PlayerContainer player)
    {
        GuidePortal = null;
        if (!TargetObject.Exists() || !NavMesh.SamplePosition(TargetObject.position, out var hit, NavMeshReach, NavMesh.AllAreas))
            return Vector3.Zero;
        _path ??= new NavMeshPath();
        var from = player.transform.position;
        NavMesh.CalculatePath(from, hit.position, NavMesh.AllAreas, _path);
        var cornerCount = Corners();
        var corners = _corners;
        var portals = ResourceManager.GuidePortals;
        for (var i = 0; i + 1 < cornerCount; i++)
        {
            var segment = corners[i + 1] - corners[i];
            var length = segment.Length();
            if (length <= 0f)
                continue;
            // Portal boxes are triggers, so that they stand in doorways without blocking anyone.
            var count = Physics.RaycastNonAlloc(corners[i], segment / length, hitResult, length, _portalMask, QueryTriggerInteraction.Collide);
            ObjectGuidePortal? best = null;
            var bestPoint = Vector3.Zero;
            var bestDistance = float.PositiveInfinity;
            for (var h = 0; h < count; h++)
            {
                if (hitResult[h].collider is not BoxCollider box || !portals.TryGetValue(box, out var portal))
                    continue;
                var distance = Vector3.Distance(hitResult[h].point, from);
                if (distance > PortalMinDistance && distance < bestDistance)
                    (best, bestPoint, bestDistance) = (portal, hitResult[h].point, distance);
            }
            if (best is not null)
            {
                GuidePortal = best;
                return best.GetValidPosition(bestPoint);
            }
        }
        return Vector3.Zero;
    }

    /// <summary>The length of the last path, measured from where the player stands now, shown as the distance text.</summary>
    void ShowPathDistance(PlayerContainer player)
    {
        if (StringBuffers.DistanceText is null)
            return;
        var cornerCount = Corners();
        var corners = _corners;
        var sum = 0f;
        if (cornerCount >= 2)
        {
            sum = Vector3.Distance(player.transform.position, corners[1]);
            for (var i = 1; i + 1 < cornerCount; i++)
                sum += Vector3.Distance(corners[i], corners[i + 1]);
        }
        DistanceToPlayerForCompare = sum;
        ShowLabel(DistanceText, sum);
    }

    // The guides read their path every frame: its corners go into a kept buffer, grown when a path outgrows it.
    Vector3[] _corners = new Vector3[16];

    int Corners()
    {
        if (_path is null)
            return 0;
        int count;
        while ((count = _path.GetCornersNonAlloc(_corners)) == _corners.Length)
            Array.Resize(ref _corners, _corners.Length * 2);
        return count;
    }

    /// <summary>Whole metres from the label table; 1000 m and more, or no distance at all, read "NaN".</summary>
    public static string DistanceLabel(float distance)
    {
        var table = StringBuffers.DistanceText;
        if (table is null || float.IsNaN(distance) || distance >= LastLabel + 1)
            return "NaN";
        return table.TryGetValue((int)distance, out var label) ? label : "NaN";
    }

    static void ShowLabel(Text? text, float distance)
    {
        if (text.Exists() && StringBuffers.DistanceText is not null)
            text.text = DistanceLabel(distance);
    }

    /// <summary>Of the active guides of one objective behind one portal, only the nearest by path passes.</summary>
    bool IsClosest()
    {
        if (Objective.Status != ObjectiveStatus.Active || GuidePortal is null)
            return true;
        foreach (var other in ObjectGuideControl.ObjectGuideList)
        {
            if (other != this && other.Exists() && other.Objective == Objective && other.Objective.Status == ObjectiveStatus.Active
                && other.GuidePortal == GuidePortal && other.DistanceToPlayerForCompare < DistanceToPlayerForCompare)
                return false;
        }
        return true;
    }
}
