/*
 * Turns the document's intros section into Intro objects plus the scene objects they refer to.
 * Build goes through the items in order; each becomes one Intro, with optional target, start and
 * end markers and an optional Bezier curve with its points. The lists are static and shared, and
 * the two lists are filled in step, so the same index in both means the same intro. Scene objects
 * created for an intro are recorded in Built.ObjectsToDestroy, except curve points, which are
 * parented to their curve.
 */
using Engine.Toolkit.Curves;
using static MissionDocumentReader;
using static MissionManager;

/// <summary>Builds the loaded mission's intro shots, with their markers and curves, from the document's intros section.</summary>
public static class MissionIntroBuilder
{
    const string BezierCurveTemplate = "MissionManager/BezierCurve";
    const string BezierPointTemplate = "MissionManager/BezierPoint";

    /// <summary>The shots of the loaded mission, from its intros section, and the editor's transition choice per intro: 0 Translation, 1 Rotation, 2 any other.</summary>
    public static List<Intro>? Intros;
    public static List<int>? IntroTypeComboBoxIndexes;

    /// <summary>A new load starts with no shots.</summary>
    public static void Clear() => (Intros, IntroTypeComboBoxIndexes) = ([], []);

    /// <summary>The start-up reset: the held list of shots emptied, so whoever still holds it sees it empty.</summary>
    public static void Empty() => Intros = LoadedMission.Emptied(Intros);

    /// <summary>The engine reset: no list of shots, and what a new load leaves.</summary>
    public static void Forget()
    {
        Clear();
        // Must follow Clear, which assigns a new empty list. The null makes the next Build create
        // both lists anew.
        Intros = null;
    }

    /// <summary>Builds <see cref="Intros"/> from <see cref="MissionManager.IntrosData"/>; a bad item stops the section with an error.</summary>
    public static void Build()
    {
        if (Intros is not null && IntroTypeComboBoxIndexes is not null)
        {
            // Emptied in place rather than replaced, so whoever holds either list sees the new
            // build's content.
            Intros.Clear();
            IntroTypeComboBoxIndexes.Clear();
        }
        else
        {
            Intros = [];
            IntroTypeComboBoxIndexes = [];
        }
        // Checked after the lists are emptied, so a missing section leaves no shots of an earlier
        // build behind. A section with zero items passes and is still recorded as built.
        var items = IntrosData ?? throw new MissionDocumentException("the \"Intros\" section is missing.");
        for (var i = 0; i < items.Count; i++)
        {
            // If this throws at item 2, items 0 and 1 stay in both lists, item 2 is in neither,
            // and the section is not recorded.
            var intro = ReadIntro(items[i], i, $"\"Intros\" item {i}");
            Intros.Add(intro);
            IntroTypeComboBoxIndexes.Add(intro.Transition switch
            {
                Enumerations.IntroTransitions.Translation => 0,
                Enumerations.IntroTransitions.Rotation => 1,
                _ => 2,
            });
        }
        Built.Sections.Add("Intros");
    }

    /// <summary>
    /// Reads the required scalar keys before creating any scene object, so an item that fails on
    /// one of them leaves nothing in the scene.
    /// </summary>
    static Intro ReadIntro(BackendService.Data item, int index, string where)
    {
        var intro = new Intro
        {
            Description = item.GetString("Description"),
            IsIntro = RequiredBool(item, "IsIntro", where),
            Transition = RequiredNameOrNumber<Enumerations.IntroTransitions>(item, "Transition", where),
            NextIntro = RequiredInt(item, "Next", where),
            Duration = RequiredFloat(item, "Duration", where),
            LookAtTarget = RequiredBool(item, "LookAtTarget", where),
        };
        intro.Target = Marker(item, "Target", "Intro " + index + " target", where);
        // An absent key gives a null marker, and the transform stays null with it.
        intro.StartTransform = Marker(item, "StartTransform", "intro " + index + " start object", where)?.transform;
        intro.EndTransform = Marker(item, "EndTransform", "intro " + index + " end object", where)?.transform;
        intro.StartAngle = OptionalVector(item, "StartAngle", where);
        intro.EndAngle = OptionalVector(item, "EndAngle", where);
        intro.Offset = OptionalVector(item, "Offset", where);
        intro.CameraAngle = OptionalVector(item, "CamAngle", where);
        if (item.GetData("Curve") is { } curve)
            ReadCurve(intro, curve, where + ", \"Curve\"");
        return intro;
    }

    /// <summary>An empty scene object placed by the item's object under <paramref name="key"/>; none when the key is absent.</summary>
    static GameObject? Marker(BackendService.Data item, string key, string name, string where)
    {
        if (item.GetData(key) is not { } placement)
            return null;
        var marker = new GameObject(name);
        // Recorded before its placement is read, so a bad "Pos" or "Rot" still leaves the marker
        // listed for destruction.
        Built.ObjectsToDestroy.Add(marker);
        marker.transform.position = RequiredVector(placement, "Pos", where);
        marker.transform.eulerAngles = RequiredVector(placement, "Rot", where);
        return marker;
    }

    /// <summary>
    /// Only an absent key yields zero; a key that is present goes through the same required read as
    /// any other vector.
    /// </summary>
    static Vector3 OptionalVector(BackendService.Data item, string key, string where) =>
        item.ContainsKey(key) ? RequiredVector(item, key, where) : Vector3.Zero;

    /// <summary>
    /// Without an instance of the curve template the intro keeps no curve; without a BezierCurve
    /// component it keeps the object but no script or points.
    /// </summary>
    static void ReadCurve(Intro intro, BackendService.Data curveItem, string where)
    {
        var curveObject = MissionTemplates.Instantiate(BezierCurveTemplate, where);
        if (curveObject is null)
            return;
        Built.ObjectsToDestroy.Add(curveObject);
        if (curveItem.GetString("Name") is { } name)
            curveObject.name = name;
        // The curve is placed before its points are attached, because moving or turning it later
        // would carry them along.
        curveObject.transform.position = RequiredVector(curveItem, "Pos", where);
        curveObject.transform.eulerAngles = RequiredVector(curveItem, "Rot", where);
        intro.BezierCurve = curveObject;
        var curve = curveObject.GetComponent<BezierCurve>();
        if (!curve.Exists())
            return;
        intro.CurveScript = curve;
        curve.resolution = RequiredInt(curveItem, "Resolution", where);
        curve.close = RequiredBool(curveItem, "Close", where);
        var points = RequiredObjects(curveItem, "Points", where);
        for (var j = 0; j < points.Count; j++)
        {
            var pointItem = points[j];
            // Nested context for errors: the first point of the third intro reads "Intros" item 2,
            // "Curve", point 0.
            var pointWhere = $"{where}, point {j}";
            var pointObject = MissionTemplates.Instantiate(BezierPointTemplate, pointWhere);
            if (pointObject is null)
                continue;
            // Numbered by document position, so a point skipped for want of an instance leaves a
            // gap in the names.
            pointObject.name = "Point " + j;
            pointObject.transform.SetParent(curveObject.transform);
            // A world position, set after parenting, so the curve's own position and rotation do
            // not shift it.
            pointObject.transform.position = RequiredVector(pointItem, "Pos", pointWhere);
            var point = pointObject.GetComponent<BezierPoint>();
            if (!point.Exists())
                continue;
            curve.AddPoint(point);
            point.handleStyle = RequiredName<HandleStyle>(pointItem, "Style", pointWhere);
            point.handle1 = RequiredVector(pointItem, "H1", pointWhere);
            point.handle2 = RequiredVector(pointItem, "H2", pointWhere);
        }
    }
}
