/*
 * Keeps off-screen mission buttons findable by working through the button and tracker pairs in
 * Update. The panel's corners are recomputed first, then the trackers are created if there are
 * none and the map has missions, and finally each pair is hidden or turned and placed. Two lists
 * tie a tracker to its button by index, so they must grow and be cleared together. ClearTrackers
 * drops both, and the next Update with missions present builds them again.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Places a tracker on the map screen's edge for every master and multiplayer mission button, where the line from the
/// screen's centre to the button leaves the tracker area, and hides it while its button is visible.
/// </summary>
public class SkullMissionTrackerControl : Behaviour
{
    /// <summary>
    /// Width divided by height: 1920 x 1080 gives 1.78 and keeps the normal margin, while 2340 x
    /// 1080 gives 2.17 and counts as wide.
    /// </summary>
    const float WideScreen = 1.8f;
    const float WideOffset = 100f;
    const int WideMargin = 125;
    const int NormalMargin = 55;
    /// <summary>
    /// LineIntersection reports a miss as (0, 0), so a point this close to the origin is taken as
    /// no crossing.
    /// </summary>
    const float NoIntersection = 1e-5f;

    public SkullMissionTracker? TrackerInstance;
    public SkullMissionTracker? TrackerMultiplayer;
    public SkullMissionTracker? TrackerPaygateInstance;
    public CrimeMapPanel? CrimeMapPanel;
    public Transform? ParentPanel;
    List<SkullMissionTracker>? _trackers;
    List<RectTransform>? _buttonPositions;
    RectTransform? _panelTransform;
    Vector2 _panelCenter;
    Vector2 _topRightPoint;
    Vector2 _topLeftPoint;
    Vector2 _bottomLeftPoint;
    Vector2 _bottomRightPoint;
    int _leftMargin;
    int _headerHeight;

    public IReadOnlyList<SkullMissionTracker> Trackers => _trackers ?? [];

    public int LeftMargin => _leftMargin;

    protected override void Start()
    {
        _panelTransform = GetComponent<RectTransform>();
        if ((float)Screen.width / Screen.height > WideScreen)
        {
            if (_panelTransform != null)
                _panelTransform.offsetMin += new Vector2(WideOffset, 0f);
            _leftMargin = WideMargin;
        }
        else
        {
            _leftMargin = NormalMargin;
        }
        _headerHeight = 55;
    }

    public void ClearTrackers()
    {
        foreach (var tracker in _trackers ?? [])
            if (tracker.Exists())
                DestroyImmediate(tracker.gameObject);
        _trackers = null;
        _buttonPositions = null;
    }

    protected override void Update()
    {
        CalculateParameters();
        // If AddTracker skipped all the buttons, the list stays empty and building is tried again
        // next frame.
        if (_trackers is not { Count: > 0 })
        {
            if (CrimeMapPanel == null || CrimeMapPanel._allMasterMissions.Count == 0 && CrimeMapPanel._allMultiplayerMissions.Count == 0)
                return;
            SetTrackers();
        }
        for (var i = 0; i < _buttonPositions!.Count; i++)
        {
            var button = _buttonPositions[i];
            var tracker = _trackers![i];
            // A destroyed button or tracker is skipped rather than removed, which keeps the
            // indexes of the two lists aligned.
            if (!button.Exists() || !tracker.Exists())
                continue;
            if (CheckVisibility(button))
            {
                tracker.gameObject.SetActive(false);
                continue;
            }
            tracker.gameObject.SetActive(true);
            tracker.SetAngle(CalculateAngle(button));
            tracker.SetFill();
            // Without a crossing the tracker keeps its previous position.
            if (EdgePoint(button.anchoredPosition) is { } point)
                tracker.SetPosition(point);
        }
    }

    /// <summary>
    /// Appends to the existing lists, so call ClearTrackers first when rebuilding or the buttons
    /// get a second tracker. CrimeMapPanel must be set.
    /// </summary>
    public void SetTrackers()
    {
        _trackers ??= [];
        _buttonPositions ??= [];
        foreach (var button in CrimeMapPanel!._allMasterMissions)
            AddTracker(TrackerInstance, button);
        foreach (var button in CrimeMapPanel._allMultiplayerMissions)
            AddTracker(TrackerMultiplayer, button);
    }

    void AddTracker(SkullMissionTracker? template, MapButton button)
    {
        // Returning here adds to neither list, so the pairs stay matched.
        if (template == null || button.ButtonTransform == null)
            return;
        var tracker = Instantiate(template.gameObject, ParentPanel).GetComponent<SkullMissionTracker>()!;
        tracker.transform.localScale = Vector3.One;
        tracker.transform.localPosition = Vector3.Zero;
        tracker.gameObject.SetActive(true);
        tracker.MasterMissionButton = button;
        _trackers!.Add(tracker);
        _buttonPositions!.Add(button.ButtonTransform);
        if (tracker.GetComponent<RectTransform>() is { } rect)
            CrimeMapPanel!.AddTracker(rect);
    }

    public void CalculateParameters()
    {
        if (_panelTransform == null)
            return;
        var local = _panelTransform.localPosition;
        // Moves the panel's centre into coordinates counted from the screen's lower left corner.
        // On a 2000 x 1000 screen, a 1900 x 1000 panel at local (50, 0) has its centre at (1050,
        // 500) and edges at left 100, right 2000, bottom 0 and top 1000.
        _panelCenter = new Vector2(local.X + Screen.width / 2, local.Y + Screen.height / 2);
        var size = _panelTransform.rect.size;
        var right = (int)(_panelCenter.X + size.X * 0.5f);
        var left = (int)(_panelCenter.X - size.X * 0.5f);
        var top = (int)(_panelCenter.Y + size.Y * 0.5f);
        var bottom = (int)(_panelCenter.Y - size.Y * 0.5f);
        (_topRightPoint, _topLeftPoint, _bottomLeftPoint, _bottomRightPoint) = (new(right, top), new(left, top), new(left, bottom), new(right, bottom));
    }

    public bool CheckVisibility(RectTransform button)
    {
        var b = button.anchoredPosition;
        var size = button.rect.size;
        // On a 1920 x 1080 screen with margin 55, a 100 x 100 button counts as visible for x
        // between 55 and 1970 and y between -100 and 1025, limits excluded.
        return _leftMargin < b.X && b.X < Screen.width + size.X / 2 && -size.Y < b.Y && b.Y < Screen.height - _headerHeight;
    }

    public static float CalculateAngle(RectTransform button) => CalculateAngle(button.anchoredPosition);

    /// <summary>
    /// Zero points up and positive angles turn left. Atan covers half a turn, so buttons left of
    /// the centre get 180 added: one 100 left and 100 above gives -45 - 90 + 180 = 45, and one
    /// straight to the right gives -90.
    /// </summary>
    public static float CalculateAngle(Vector2 b)
    {
        var dx = Screen.width / 2 - b.X;
        var dy = Screen.height / 2 - b.Y;
        var angle = MathF.Atan(dy / dx) * (180f / MathF.PI) - 90f;
        return dx > 0 ? angle + 180f : angle;
    }

    /// <summary>
    /// Tries the top, right, bottom and left edges in turn and returns the first crossing; null
    /// means that the line from the panel's centre to the button meets none of them.
    /// </summary>
    Vector2? EdgePoint(Vector2 b)
    {
        (Vector2, Vector2)[] edges = [(_topLeftPoint, _topRightPoint), (_topRightPoint, _bottomRightPoint), (_bottomRightPoint, _bottomLeftPoint), (_bottomLeftPoint, _topLeftPoint)];
        foreach (var (from, to) in edges)
        {
            var point = LineIntersection(_panelCenter, b, from, to);
            if (point.Length() > NoIntersection)
                return point;
        }
        return null;
    }

    /// <summary>Where segment p1-p2 crosses segment p3-p4; (0, 0) when they do not.</summary>
    public static Vector2 LineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        // Segments whose bounding boxes do not overlap cannot cross.
        if (MathF.Max(p1.X, p2.X) < MathF.Min(p3.X, p4.X) || MathF.Max(p3.X, p4.X) < MathF.Min(p1.X, p2.X)
            || MathF.Max(p1.Y, p2.Y) < MathF.Min(p3.Y, p4.Y) || MathF.Max(p3.Y, p4.Y) < MathF.Min(p1.Y, p2.Y))
            return Vector2.Zero;
        var a = p2 - p1;
        var b = p3 - p4;
        var c = p1 - p3;
        var f = a.Y * b.X - a.X * b.Y;
        var d = b.Y * c.X - b.X * c.Y;
        var e = a.X * c.Y - a.Y * c.X;
        // d/f and e/f are the positions along the two segments, and both must lie in 0 to 1.
        // Comparing against f avoids dividing, but a negative f reverses the comparisons. For
        // (0,0)-(4,4) and (0,4)-(4,0), f is -32 and d and e are -16, so the crossing is halfway,
        // at (2, 2).
        var within = f > 0 ? d >= 0 && d <= f && e >= 0 && e <= f : d >= f && d <= 0 && e >= f && e <= 0;
        // f is 0 for parallel segments, which are reported as a miss before the division is
        // reached.
        return f != 0 && within ? p1 + a * d / f : Vector2.Zero;
    }
}
