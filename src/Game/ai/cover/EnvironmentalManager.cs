using Engine.Rendering;

/// <summary>
/// Publishes whether an enemy wave is under way and where the player stands, and answers the geometric questions the
/// player's cover taking and the cover-seeking tasks ask about the scene's covers.
/// </summary>
public class EnvironmentalManager : Behaviour
{
    const float SegmentReach = 1f;
    const float ViewMargin = 0.1f;

    public static bool WaveInProgress;
    public static Vector3 PlayerPosition;

    // A run never inherits the wave state of the scene before it.
    static EnvironmentalManager() => Runtime.ResetCallbacks += () =>
    {
        WaveInProgress = false;
        PlayerPosition = Vector3.Zero;
    };

    /// <summary>The last screen or view-port position the view-port tests worked out.</summary>
    public Vector3 ViewportPosition;

    protected override void Start() => WaveInProgress = false;

    protected override void Update()
    {
        UpdateWaveInProgress();
        var player = ResourceManager.PlayerContainer;
        if (player.Exists())
            PlayerPosition = player.transform.position;
    }

    /// <summary>True while a wave of the scene's controller is in progress or any enemy is alive.</summary>
    public void UpdateWaveInProgress()
    {
        var waves = ResourceManager.EnemyWaveControllerScript;
        WaveInProgress = waves.Exists() && waves.Waves.Exists(w => w.WaveInProgress);
        if (ResourceManager.AllCopsEnemyAiNew.Count > 0)
            WaveInProgress = true;
    }

    /// <summary>The player-usable point nearest to <paramref name="p"/> of the cover whose trigger holds it (the last such trigger).</summary>
    public static CoverData? CheckPointInCoverTrigger(Vector3 p)
    {
        CoverNew? cover = null;
        foreach (var trigger in Triggers())
        {
            if (Holds(trigger, p))
                cover = trigger.GetComponentInParent<CoverNew>();
        }
        if (!cover.Exists())
            return null;
        CoverData? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var point in cover.CoverLocalPositions)
        {
            if (!ForPlayer(point))
                continue;
            var distance = Vector3.Distance(cover.GetWorldPosition(point.Position), p);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = point;
            }
        }
        return best;
    }

    /// <summary>
    /// The nearest usable segment within 1 m (inclusive) of the cover whose trigger holds <paramref name="p"/> (the first
    /// such trigger), the nearest point on it and the nearer end; none, a zero destination and an empty segment without one.
    /// </summary>
    public static CoverData? CheckSegmentInCoverTrigger(Vector3 p, out Vector3 destination, out CoverSegment segment)
    {
        destination = Vector3.Zero;
        segment = new CoverSegment();
        CoverNew? cover = null;
        foreach (var trigger in Triggers())
        {
            if (Holds(trigger, p))
            {
                cover = trigger.GetComponentInParent<CoverNew>();
                break;
            }
        }
        if (!cover.Exists())
            return null;
        CoverData? result = null;
        var best = float.PositiveInfinity;
        var points = cover.CoverLocalPositions;
        foreach (var candidate in cover.SegementList)
        {
            if (!candidate.IsUsable(points))
                continue;
            var s = cover.GetWorldPosition(points[candidate.Start].Position);
            var e = cover.GetWorldPosition(points[candidate.End].Position);
            var q = MathHelper.NearestPointOnFiniteLine(s, e, p);
            var d = Vector3.Distance(q, p);
            if (d > SegmentReach || d >= best)
                continue;
            best = d;
            destination = q;
            segment = candidate;
            result = Vector3.Distance(s, p) < Vector3.Distance(e, p) ? points[candidate.Start] : points[candidate.End];
        }
        return result;
    }

    /// <summary>The nearest point on the segment when it lies strictly within 1 m of <paramref name="p"/>, else zero.</summary>
    public static Vector3 GetPositionInSegment(CoverSegment segment, CoverNew cover, Vector3 p)
    {
        var s = cover.GetWorldPosition(cover.CoverLocalPositions[segment.Start].Position);
        var e = cover.GetWorldPosition(cover.CoverLocalPositions[segment.End].Position);
        var q = MathHelper.NearestPointOnFiniteLine(s, e, p);
        return Vector3.Distance(p, q) < SegmentReach ? q : Vector3.Zero;
    }

    /// <summary>The covers whose objects stand strictly closer than <paramref name="distance"/>, in the scene's order.</summary>
    public static List<CoverNew> CheckCoverList(Vector3 p, float distance) => CoversNear(p, distance, _ => true);

    /// <summary>As <see cref="CheckCoverList(Vector3, float)"/>, into the caller's list (cleared first), for callers that ask often.</summary>
    public static void CheckCoverList(Vector3 p, float distance, List<CoverNew> into) => CoversNear(p, distance, static _ => true, into);

    /// <summary>As <see cref="CheckCoverList"/>, without covers that have an occupied point or hold the player in their box.</summary>
    public static List<CoverNew> CheckCoverListWithoutPlayerCover(Vector3 p, float distance) =>
        CoversNear(p, distance, cover => !cover.CoverLocalPositionsArray.Any(point => point.Occupied) && !cover.IsPlayerInBox());

    public static CoverData? GetNearestCoverPosition(CoverNew cover, Vector3 p) => NearestFree(cover, p, _ => true);

    public static CoverData? GetNearestCoverPositionForPlayer(CoverNew cover, Vector3 p) => NearestFree(cover, p, ForPlayer);

    /// <summary>Whether a trigger's world bounds hold <paramref name="p"/>, and its cover's point nearest to it.</summary>
    public static bool IsPointInCoverTrigger(Vector3 p, out CoverData? coverPoint)
    {
        foreach (var trigger in Triggers())
        {
            if (!trigger.Bc.Exists() || !trigger.Bc.bounds.Contains(p))
                continue;
            var cover = trigger.GetComponentInParent<CoverNew>();
            if (!cover.Exists() || cover.CoverLocalPositions.Count == 0)
                continue;
            coverPoint = Nearest(cover.CoverLocalPositions, p, _ => true);
            return true;
        }
        coverPoint = null;
        return false;
    }

    public static float GetPathLenght(Vector3[] corners)
    {
        var length = 0f;
        for (var i = 1; i < corners.Length; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    /// <summary>0 to 1: how far <paramref name="position"/> lies from the player's body and view centre; 1 beyond the distance.</summary>
    public float CalculateShowFactor(Vector3 position, float maxAngle, float maxDistance)
    {
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists() || !player.LookGo.Exists())
            return 1f;
        var r = Vector3.Distance(position, player.transform.position + Vector3.UnitY);
        if (r > maxDistance)
            return 1f;
        var look = player.LookGo.transform;
        var offset = position - look.position;
        var direction = offset.Length() > 1e-5f ? Vector3.Normalize(offset) : Vector3.Zero;
        var angle = MathF.Abs(MathHelper.SignedAngleBetween(look.forward, direction, Vector3.UnitY));
        return Math.Clamp(r / maxDistance, 0f, 1f) * Math.Clamp(angle / maxAngle, 0f, 1f);
    }

    /// <summary>Whether the point shows in the middle of the screen; otherwise its screen position.</summary>
    public bool IsInViewPort(Vector3 position, out Vector3 screenPosition)
    {
        screenPosition = Vector3.Zero;
        var camera = ResourceManager.GameCamera;
        if (camera.Exists() && camera.enabled)
            ViewportPosition = camera.WorldToScreenPoint(position);
        var v = ViewportPosition;
        if (v.X > ViewMargin * Screen.width && v.X < (1f - ViewMargin) * Screen.width
            && v.Y > ViewMargin * Screen.height && v.Y < (1f - ViewMargin) * Screen.height && v.Z > 0f)
            return true;
        screenPosition = ViewportPosition;
        return false;
    }

    public bool IsInViewPortCamera(Camera camera, Vector3 position)
    {
        ViewportPosition = camera.WorldToViewportPoint(position);
        return ViewportPosition.X > 0f && ViewportPosition.X < 1f && ViewportPosition.Y > 0f && ViewportPosition.Y < 1f && ViewportPosition.Z > 0f;
    }

    static CoverTrigger[] Triggers() => ResourceManager.AllCoverTrigers ?? [];

    static bool Holds(CoverTrigger trigger, Vector3 p) =>
        trigger.Exists() && trigger.Bc.Exists() && trigger.Bc.enabled && MathHelper.IsPointInBox(p, trigger.Bc);

    static bool ForPlayer(CoverData point) => point.CharacterPositionType is CoverData.CharacterCoverType.PLayer or CoverData.CharacterCoverType.Mixed;

    static List<CoverNew> CoversNear(Vector3 p, float distance, Func<CoverNew, bool> keep)
    {
        var found = new List<CoverNew>();
        CoversNear(p, distance, keep, found);
        return found;
    }

    static void CoversNear(Vector3 p, float distance, Func<CoverNew, bool> keep, List<CoverNew> found)
    {
        found.Clear();
        var control = CoverControl.Instance;
        if (!control.Exists())
            return;
        foreach (var cover in control.AllSceneCoversArray)
        {
            if (cover.Exists() && Vector3.Distance(cover.transform.position, p) < distance && keep(cover))
                found.Add(cover);
        }
    }

    static CoverData? NearestFree(CoverNew cover, Vector3 p, Func<CoverData, bool> usable) =>
        Nearest(cover.CoverLocalPositionsArray, p, point => !point.Occupied && usable(point));

    static CoverData? Nearest(IEnumerable<CoverData> points, Vector3 p, Func<CoverData, bool> usable)
    {
        CoverData? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var point in points)
        {
            var distance = Vector3.Distance(point.WorldPositions, p);
            if (usable(point) && distance < bestDistance)
            {
                bestDistance = distance;
                best = point;
            }
        }
        return best;
    }
}
