/*
 * Turns the loaded intro list into document items, one per intro and in list order. Intro writes
 * the common keys, then adds marker placements through Marker and the keys that belong to the
 * transition kind, with Curve covering the Bezier case. Keys that do not apply are left out rather
 * than written as null. Markers and curve objects that get written are also recorded for the next
 * clearing load.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's writer of the "Intros" section.</summary>
public static class IntroSectionWriter
{
    /// <summary>
    /// List order matters because "Next" refers to another intro by its position; a missing list
    /// gives an empty section.
    /// </summary>
    public static List<JsonObject> Intros() => (MissionManager.Intros ?? []).Select(Intro).ToList();

    static JsonObject Intro(Intro intro)
    {
        var item = new JsonObject
        {
            ["Description"] = intro.Description,
            ["IsIntro"] = intro.IsIntro,
            ["Transition"] = intro.Transition.ToString(),
            ["Next"] = intro.NextIntro,
            ["Duration"] = intro.Duration,
            ["LookAtTarget"] = intro.LookAtTarget,
        };
        Marker(item, "Target", intro.Target?.transform);
        Marker(item, "StartTransform", intro.StartTransform);
        Marker(item, "EndTransform", intro.EndTransform);
        // "CamAngle" is added only when the intro does not look at its target, so a rotation item
        // has either three or four extra keys.
        if (intro.Transition == Enumerations.IntroTransitions.Rotation)
        {
            item["StartAngle"] = MissionJsonValues.Vector(intro.StartAngle);
            item["EndAngle"] = MissionJsonValues.Vector(intro.EndAngle);
            item["Offset"] = MissionJsonValues.Vector(intro.Offset);
            if (!intro.LookAtTarget)
                item["CamAngle"] = MissionJsonValues.Vector(intro.CameraAngle);
        }
        if (intro.Transition == Enumerations.IntroTransitions.BezierCurve && intro.BezierCurve.Exists())
            item["Curve"] = Curve(intro);
        return item;
    }

    /// <summary>
    /// A marker that is null or no longer exists adds no key and records nothing.
    /// </summary>
    static void Marker(JsonObject item, string key, Transform? marker)
    {
        if (!marker.Exists())
            return;
        item[key] = MissionJsonValues.Placement(marker.position, marker.eulerAngles);
        MissionJsonValues.KeepForDestruction(marker.gameObject);
    }

    static JsonObject Curve(Intro intro)
    {
        var curveObject = intro.BezierCurve!;
        MissionJsonValues.KeepForDestruction(curveObject);
        var curve = intro.CurveScript;
        var points = new List<JsonObject>();
        // Without a curve script the count is 0, so the body never runs and the item ends up with
        // resolution 0, not closed and no points.
        for (var j = 0; j < (curve?.pointCount ?? 0); j++)
        {
            var point = curve![j];
            points.Add(new JsonObject
            {
                ["Style"] = point.handleStyle.ToString(),
                ["Pos"] = MissionJsonValues.Vector(point.position),
                ["H1"] = MissionJsonValues.Vector(point.handle1),
                ["H2"] = MissionJsonValues.Vector(point.handle2),
            });
        }
        return new JsonObject
        {
            ["Name"] = curveObject.name,
            ["Pos"] = MissionJsonValues.Vector(curveObject.transform.position),
            ["Rot"] = MissionJsonValues.Vector(curveObject.transform.eulerAngles),
            ["Resolution"] = curve?.resolution ?? 0,
            ["Close"] = curve?.close ?? false,
            ["Points"] = points,
        };
    }
}
