/*
 * Collects the scene's mission cars into document items, starting from the spline controllers
 * found in the scene. Cars filters them and fills one item per car, asking ClipName for the
 * animation and Passenger for each occupied seat. Along the way each written car, passenger and
 * target area goes to MissionJsonValues.KeepForDestruction, so the next clearing load removes
 * them. MissionDocumentWriter calls it only when the "Cars" section was built; otherwise the
 * loaded data is written back.
 */
using Engine.Animation;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's writer of the "Cars" section: the scene's mission cars with their seated passengers.</summary>
public static class CarSectionWriter
{
    const string MissionCarMark = "Vehicle";
    const string NoClip = "None";

    public static List<JsonObject> Cars()
    {
        var items = new List<JsonObject>();
        foreach (var controller in EngineObject.FindObjectsOfType<CarSplineController>())
        {
            var car = controller.gameObject;
            // A skipped car is not recorded for destruction here either, so filter and record must
            // stay in step.
            if (controller.Static || !IsMissionCar(car))
                continue;
            var item = new JsonObject
            {
                ["Name"] = car.name,
                ["PrefabName"] = MissionManager.TemplateNameOf(car),
                ["Pos"] = MissionJsonValues.Vector(car.transform.position),
                ["Rot"] = MissionJsonValues.Vector(car.transform.eulerAngles),
                ["UsePool"] = controller.UseAnimPool,
            };
            // A pooled car gets no "ClipName" key at all, which differs from the "None" written
            // for an unpooled car without a clip.
            if (!controller.UseAnimPool)
                item["ClipName"] = ClipName(car, controller);
            // Inactive children are searched too; a car without boarding positions still gets an
            // empty "Passengers" list.
            var seats = car.GetComponentInChildren<CarBoardingPositions>(true)?.CarSeats ?? [];
            item["Passengers"] = seats.Where(s => s.Passenger.Exists()).Select(Passenger).ToList();
            items.Add(item);
            MissionJsonValues.KeepForDestruction(car);
        }
        return items;
    }

    // Cars the build made from the document carry their template; scene cars are marked by name.
    static bool IsMissionCar(GameObject car) =>
        car.name.Contains(MissionCarMark, StringComparison.Ordinal) || MissionManager.TemplateNameOf(car).Length > 0;

    // Without a controller to resolve clips by, the clip the document named is kept rather than lost.
    static string ClipName(GameObject car, CarSplineController controller)
    {
        if (controller.Clip is not null)
            return controller.Clip.name;
        // The loaded entry is matched by car name, and when two entries share a name the later one
        // wins.
        if (car.GetComponent<Animator>()?.runtimeAnimatorController is null
            && (MissionManager.CarsData ?? []).LastOrDefault(c => c.GetString("Name") == car.name)?.GetString("ClipName") is { } read)
            return read;
        return NoClip;
    }

    static JsonObject Passenger(CarBoardingPositions.CarSeat seat)
    {
        // Cars passes only seats whose passenger exists, which is what makes the null-forgiving
        // operator hold.
        var passenger = seat.Passenger!;
        var item = new JsonObject
        {
            ["SeatName"] = seat.SeatName.ToString(),
            ["SeatPos"] = seat.SeatPosition.Exists() ? seat.SeatPosition.gameObject.name : seat.SeatName.ToString(),
            ["PrefabName"] = MissionManager.TemplateNameOf(passenger),
        };
        // A passenger without this component keeps just the three keys above. The key names differ
        // from those of the "Enemies" section ("CurrentBeh" here, "CurBeh" there), so the two
        // writers are not interchangeable.
        if (passenger.GetComponent<EnemyAi_Container>() is { } container)
        {
            if (container.TargetArea.Exists())
            {
                item["Area"] = MissionJsonValues.Box(container.TargetArea.transform);
                MissionJsonValues.KeepForDestruction(container.TargetArea.gameObject);
            }
            item["CurrentBeh"] = container.CurrentBehaviour.ToString();
            item["SwitchBeh"] = container.SwitchBehaviour.ToString();
            item["AddBeh"] = container.AditionalBehaviour.ToString();
            item["ShootType"] = container.EnemyShootType.ToString();
            item["Stay"] = container.StayInArea;
            item["Sight"] = container.SightDistanceForSwitchBehavior;
        }
        MissionJsonValues.KeepForDestruction(passenger);
        return item;
    }
}
