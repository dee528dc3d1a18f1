/// <summary>
/// The enemies' and companions' line-of-sight and cover-suitability tests. Both ends of every sight line are raised
/// 1.5 m; a target counts as seen as soon as one line between the shooter's and the target's sight points is clear.
/// The scratch arrays are shared, so the tests are not re-entrant.
/// </summary>
public static class EnemyAi_Sight
{
    /// <summary>Layers 8, 28 and 29 block sight.</summary>
    public const int SightLayers = 0x30000100;

    /// <summary>
    /// Added in Clear only; the grenade arcs call Cast directly and use GrenadeLift at their start
    /// instead.
    /// </summary>
    const float EyeHeight = 1.5f;
    const float SideOffset = 0.4f;
    const float GrenadeLift = 2f;
    const float HeavyRadius = 0.1f;
    const float NextToTarget = 3f;

    /// <summary>
    /// Holds the shooter's points at a cover. Only the first entries, up to the count
    /// GetSightPositionForCover returns, belong to the current test; the rest are left from earlier
    /// ones.
    /// </summary>
    static readonly Vector3[] enemyPositionForCoverTest = new Vector3[3];
    static readonly Vector3[] enemyPositions = new Vector3[3];
    /// <summary>
    /// Filled by the target in AnyClear, while the grenade tests put their single aim point in slot
    /// 0.
    /// </summary>
    static readonly Vector3[] targetPositions = new Vector3[3];

    public static bool IsVisiblePointToPoint(Vector3 startPos, Vector3 endPos, bool debug = false) => Clear(startPos, endPos, 0f);

    /// <summary>
    /// A radius of zero or less makes Cast use a plain ray, the same test as IsVisiblePointToPoint.
    /// </summary>
    public static bool IsVisiblePointToPointSpherecast(Vector3 startPos, Vector3 endPos, float radius, bool debug = false) => Clear(startPos, endPos, radius);

    public static bool IsVisibleFromCover(CoverData? coverData, GetCharacterPosition taget, bool debug = false)
    {
        // Without cover data the count is 0, so AnyClear tests no line and the answer is false.
        var count = GetSightPositionForCover(coverData, enemyPositionForCoverTest);
        return AnyClear(enemyPositionForCoverTest, count, taget, 0f);
    }

    public static bool IsVisibleFromOpenSpace(Vector3 enemyPosition, GetCharacterPosition taget, bool debug = false)
    {
        // The points must be laid out before AnyClear reads them; they depend on the target's
        // position because the side points lie across the line to it.
        OpenSpacePoints(enemyPosition, taget.transform.position);
        return AnyClear(enemyPositions, 3, taget, 0f);
    }

    public static bool IsVisibleFromOpenSpaceSphereCast(Vector3 enemyPosition, GetCharacterPosition taget, float radius, bool debug = false)
    {
        // Only slot 0 is set and a count of 1 is passed, so side points left by an earlier
        // open-space test are not read.
        enemyPositions[0] = enemyPosition;
        return AnyClear(enemyPositions, 1, taget, radius);
    }

    public static bool IsVisible(Vector3 enemyPosition, CoverData? enemyCover, GetCharacterPosition? target)
    {
        if (!target.Exists())
            return false;
        // With a cover the sight points come from the cover alone and enemyPosition plays no part,
        // so the answer holds for the cover even while the enemy stands elsewhere.
        return enemyCover is not null ? IsVisibleFromCover(enemyCover, target) : IsVisibleFromOpenSpace(enemyPosition, target);
    }

    /// <summary>
    /// A node without cover data is treated like no node at all: both give a null cover and lead to
    /// the open-space test.
    /// </summary>
    public static bool IsVisible(Vector3 enemyPosition, NodeInfluenceMap? enemyCover, GetCharacterPosition? target) =>
        IsVisible(enemyPosition, enemyCover?.CoverDataNode, target);

    public static bool IsVisibleForHeavyEnemy(Vector3 enemyPosition, NodeInfluenceMap? enemyCover, GetCharacterPosition? target)
    {
        if (!target.Exists())
            return false;
        // Behind cover this matches IsVisible. In the open, one 0.1 m wide sphere from the enemy's
        // own position replaces the three thin rays, so a gap that only a side point sees through
        // does not count.
        return enemyCover?.CoverDataNode is { } cover ? IsVisibleFromCover(cover, target) : IsVisibleFromOpenSpaceSphereCast(enemyPosition, target, HeavyRadius);
    }

    public static bool IsVisibleForCompanion(Vector3 position, CoverData? cover, GetCharacterPosition? target)
    {
        if (!target.Exists())
            return false;
        return cover is not null ? IsVisibleFromCover(cover, target) : IsVisibleFromOpenSpaceSphereCast(position, target, HeavyRadius);
    }

    public static bool IsGrenadePathClearVisible(Vector3 enemyPosition, NodeInfluenceMap? enemyCover, GetCharacterPosition? target, EnemyAi_GrenadeControl grenadeControl)
    {
        if (!target.Exists())
            return false;
        // Passing grenadeControl picks the overloads that follow a throw's arc rather than the
        // straight sight lines.
        return enemyCover?.CoverDataNode is { } cover ? IsVisibleFromCover(cover, target, grenadeControl) : IsVisibleFromOpenSpace(enemyPosition, target, grenadeControl);
    }

    /// <summary>Grenade test from a cover: some sight point's arc, started 2 m higher, reaches the aim point unblocked.</summary>
    public static bool IsVisibleFromCover(CoverData? coverData, GetCharacterPosition taget, EnemyAi_GrenadeControl gc, bool debug = false)
    {
        var count = GetSightPositionForCover(coverData, enemyPositionForCoverTest);
        // ArcClear reads its end point from slot 0, so this must be set before the loop. The aim
        // point is asked for from the grenade control's position, not the cover's, and serves all
        // the cover's sight points.
        targetPositions[0] = taget.GetPositionForGrenade(gc.transform.position);
        for (var i = 0; i < count; i++)
            if (ArcClear(gc, enemyPositionForCoverTest[i]))
                return true;
        return false;
    }

    /// <summary>Grenade test from open space: one arc from the enemy's own position.</summary>
    public static bool IsVisibleFromOpenSpace(Vector3 enemyPosition, GetCharacterPosition taget, EnemyAi_GrenadeControl gc, bool debug = false)
    {
        OpenSpacePoints(enemyPosition, taget.transform.position);
        targetPositions[0] = taget.GetPositionForGrenade(gc.transform.position);
        // Slot 0 is the enemy's own position; the two side points are not tried for a throw.
        return ArcClear(gc, enemyPositions[0]);
    }

    // An arc the throw cannot make counts as blocked, as does an empty one; a single point is clear.
    static bool ArcClear(EnemyAi_GrenadeControl gc, Vector3 from)
    {
        // The pattern rejects both null and an empty array.
        if (gc.CheckPath(from + Vector3.UnitY * GrenadeLift, targetPositions[0]) is not { Length: > 0 } arc)
            return false;
        // Each pair of neighbouring points is tested as a straight ray, so five points need four
        // casts, and one blocked piece rejects the arc.
        for (var k = 1; k < arc.Length; k++)
            if (!Cast(arc[k - 1], arc[k], 0f))
                return false;
        return true;
    }

    /// <summary>The shooter's sight points at a cover: its lean spots for a lean cover, else the point itself.</summary>
    public static int GetSightPositionForCover(CoverData? coverDataNode, Vector3[] result)
    {
        if (coverDataNode is null)
            return 0;
        if (coverDataNode.IsLeanPoint)
            return GetLeanPosition(coverDataNode, result);
        result[0] = coverDataNode.WorldPositions;
        return 1;
    }

    public static int GetLeanPosition(CoverData? coverDataNode, Vector3[] result)
    {
        // A missing cover makes the switched value null, which the first arm catches; the later
        // arms can therefore use coverDataNode freely.
        switch (coverDataNode?.CameraSide)
        {
            case null:
                return 0;
            case CoverData.CameraType.Left:
                result[0] = coverDataNode.PositionLeft;
                return 1;
            case CoverData.CameraType.Right or CoverData.CameraType.NoChange:
                result[0] = coverDataNode.PositionRight;
                return 1;
            // Any other side offers both lean spots, so the result array needs room for at least
            // two points.
            default:
                result[0] = coverDataNode.PositionLeft;
                result[1] = coverDataNode.PositionRight;
                return 2;
        }
    }

    /// <summary>Free, for enemies, outside the players' influence and, with a target, more than 3 m from it.</summary>
    public static bool IsCoverValid(CoverData? coverToCheck, Transform? target) =>
        coverToCheck is { Occupied: false, CharacterPositionType: CoverData.CharacterCoverType.Enemy or CoverData.CharacterCoverType.Mixed, InfluenceNode: { Influence: <= 0 } node }
        && (!target.Exists() || Vector3.Distance(node.Position, target.position) > NextToTarget);

    public static bool IsCoverPointInArea(CoverData coverToCheck, bool StayInArea, BoxCollider? TargetArea)
    {
        if (!StayInArea)
            return true;
        if (!TargetArea.Exists())
            return false;
        // With a live cover object the position is worked out from it at the time of the call;
        // otherwise the stored WorldPositions is used.
        var world = coverToCheck.Cover.Exists() ? coverToCheck.Cover.GetWorldPosition(coverToCheck.Position) : coverToCheck.WorldPositions;
        return MathHelper.IsPointInBox(world, TargetArea);
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||: an enemy not bound to an area passes without the area
    /// being looked at, and a bound one with no area fails.
    /// </summary>
    public static bool IsPointInArea(NodeInfluenceMap node, bool StayInArea, BoxCollider? TargetArea) =>
        !StayInArea || TargetArea.Exists() && MathHelper.IsPointInBox(node.Position, TargetArea);

    /// <summary>
    /// The order matters: IsCoverValid is false for a null cover, so the area test, which needs a
    /// cover, is then skipped.
    /// </summary>
    public static bool CheckCover(CoverData? coverToCheck, bool StayInArea, BoxCollider? TargetArea, Transform? target) =>
        IsCoverValid(coverToCheck, target) && IsCoverPointInArea(coverToCheck!, StayInArea, TargetArea);

    /// <summary>Some live enemy, the asking one included, stands closer than <paramref name="dis"/>; an unreadable entry answers false.</summary>
    public static bool IsEnemyNear(Vector3 positionToCheck, float dis)
    {
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (!enemy.Exists())
                return false;
            if (Vector3.Distance(enemy.transform.position, positionToCheck) < dis)
                return true;
        }
        return false;
    }

    // The enemy itself, then 0.4 m to its left and right across the way to the target.
    static void OpenSpacePoints(Vector3 enemyPosition, Vector3 targetPosition)
    {
        // Swapping X and Z and negating one turns the direction a quarter turn on the ground. With
        // d = (0, 0, 1) the side points lie at x - 0.4 and x + 0.4. A zero direction would make
        // all three points coincide.
        var d = EnemyAi_Approach.FlatDirection(enemyPosition, targetPosition);
        enemyPositions[0] = enemyPosition;
        enemyPositions[1] = enemyPosition + SideOffset * new Vector3(-d.Z, 0f, d.X);
        enemyPositions[2] = enemyPosition + SideOffset * new Vector3(d.Z, 0f, -d.X);
    }

    /// <summary>
    /// Tries each shooter point against each target point and stops at the first clear line; three
    /// against three costs at most nine casts. GetPosition fills targetPositions and its result
    /// bounds the inner loop, so from must be a different array.
    /// </summary>
    static bool AnyClear(Vector3[] from, int count, GetCharacterPosition target, float radius)
    {
        var targets = target.GetPosition(targetPositions);
        for (var i = 0; i < count; i++)
            for (var j = 0; j < targets; j++)
                if (Clear(from[i], targetPositions[j], radius))
                    return true;
        return false;
    }

    /// <summary>
    /// Both ends rise by the same amount, so the line keeps its direction and length.
    /// </summary>
    static bool Clear(Vector3 start, Vector3 end, float radius) => Cast(start + Vector3.UnitY * EyeHeight, end + Vector3.UnitY * EyeHeight, radius);

    /// <summary>
    /// True means nothing was hit, the reverse of what the physics calls return. Only SightLayers
    /// can block, and trigger colliders are ignored.
    /// </summary>
    static bool Cast(Vector3 from, Vector3 to, float radius)
    {
        var offset = to - from;
        var length = offset.Length();
        // Points closer than 0.00001 get a zero direction, which avoids dividing by nearly zero.
        // From (0, 0, 0) to (3, 0, 4) the length is 5 and the direction (0.6, 0, 0.8). Passing the
        // length on keeps obstacles beyond the end point from blocking.
        var direction = length > 1e-5f ? offset / length : Vector3.Zero;
        return radius > 0f
            ? !Physics.SphereCast(from, radius, direction, out _, length, SightLayers, QueryTriggerInteraction.Ignore)
            : !Physics.Raycast(from, direction, out _, length, SightLayers, QueryTriggerInteraction.Ignore);
    }
}
