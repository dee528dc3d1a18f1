using Engine.SceneManagement;
using Engine.AI;
using Engine.Animation;
using static MissionDocumentReader;
using static MissionManager;

/// <summary>Builds the loaded mission's cars, their passengers and its car animations from the document's sections.</summary>
public static class MissionCarBuilder
{
    const string CarsFolder = "Cars/";
    const string CarAnimatorPrefix = "MissionManager/CarAnimator_";

    /// <summary>The controllers of the cars the build placed.</summary>
    public static List<CarSplineController>? Cars;

    /// <summary>The car clips the multiplayer zones leave out of their pools.</summary>
    public static List<AnimationClip>? DisabledClips;

    /// <summary>The controller of the scene's car animations, held once read.</summary>
    public static AnimatorController? CarAnimatorController;

    /// <summary>A new load drops the clips and the controller; the cars stay listed.</summary>
    public static void Clear() => (DisabledClips, CarAnimatorController) = ([], null);

    /// <summary>The start-up reset: the held lists emptied, so whoever still holds one sees it empty.</summary>
    public static void Empty() => (Cars, DisabledClips) = (LoadedMission.Emptied(Cars), LoadedMission.Emptied(DisabledClips));

    /// <summary>The engine reset: no cars, and what a new load leaves.</summary>
    public static void Forget()
    {
        Clear();
        Cars = null;
    }

    /// <summary>Places the cars of <see cref="MissionManager.CarsData"/> with their passengers; a bad item stops the section with an error.</summary>
    public static void Build()
    {
        Cars = [];
        var items = CarsData ?? throw new MissionDocumentException("the \"Cars\" section is missing.");
        for (var i = 0; i < items.Count; i++)
            ReadCar(items[i], $"\"Cars\" item {i}");
        Built.Sections.Add("Cars");
    }

    /// <summary>Gives every trigger action that turns on an object named like the car that car.</summary>
    public static void CheckTriggersForCar(GameObject carArg)
    {
        foreach (var trigger in ActionManager.Triggers)
        {
            foreach (var action in trigger.actions)
            {
                if (action.GetType() == typeof(ActionTurnOnGameObject) && action is ActionTurnOnGameObject turnOn && turnOn.GameObjectName == carArg.name)
                    turnOn.GameObject1 = carArg;
            }
        }
    }

    /// <summary>Collects, once each, the car clips that <see cref="MissionManager.DisabledAnimationsData"/> names.</summary>
    public static void CollectDisabledClips()
    {
        var disabled = DisabledClips ??= [];
        if (DisabledAnimationsData is null)
            return;
        if (CarAnimatorController is null && !CheckActiveScene.IsMenu())
            CarAnimatorController = CarAnimator();
        if (CarAnimatorController is not { } controller)
            return;
        foreach (var name in DisabledAnimationsData)
        {
            foreach (var clip in controller.animationClips)
            {
                if (clip.name == name && !disabled.Contains(clip))
                    disabled.Add(clip);
            }
        }
        // Only names a controller resolved stand for the section; without one the save keeps the names as read.
        Built.Sections.Add("DisabledAnimations");
    }

    static AnimatorController? CarAnimator() =>
        Resources.Load<AnimatorController>(CarAnimatorPrefix + SceneManager.GetActiveScene().name) is { } shared ? EngineObject.Instantiate(shared) : null;

    static void ReadCar(BackendService.Data item, string where)
    {
        var name = item.GetString("Name");
        var car = MissionTemplates.Instantiate(CarsFolder, item.GetString("PrefabName"), where);
        if (car is null)
            return;
        if (name is not null)
            car.name = name;
        // Recorded first, so that a bad key below still leaves the car to the next clearing load.
        Built.ObjectsToDestroy.Add(car);
        PlaceCar(car, item, where);
        if (car.TryGetComponent<CarSplineController>(out var controller))
        {
            ReadCarAnimation(car, controller, item, where);
            var passengers = RequiredObjects(item, "Passengers", where);
            if (passengers.Count > 0)
            {
                var seats = car.GetComponentInChildren<CarBoardingPositions>(true);
                for (var p = 0; p < passengers.Count; p++)
                    ReadPassenger(car, seats, passengers[p], $"{where}, passenger {p}");
            }
            CheckTriggersForCar(car);
            Cars!.Add(controller);
        }
    }

    static void PlaceCar(GameObject car, BackendService.Data item, string where)
    {
        car.transform.position = RequiredVector(item, "Pos", where);
        var agent = car.GetComponentInChildren<NavMeshAgent>(true);
        if (agent.Exists())
            agent.Warp(car.transform.position);
        car.transform.localEulerAngles = RequiredVector(item, "Rot", where);
    }

    static void ReadCarAnimation(GameObject car, CarSplineController controller, BackendService.Data item, string where)
    {
        controller.UseAnimPool = RequiredBool(item, "UsePool", where);
        var animator = car.GetComponent<Animator>();
        if (animator.Exists())
            animator.runtimeAnimatorController = CarAnimator();
        if (!controller.UseAnimPool)
        {
            controller.Clip = null;
            if (animator.Exists())
            {
                var clipName = item.GetString("ClipName");
                controller.Clip = animator.runtimeAnimatorController?.animationClips.LastOrDefault(c => c.name == clipName);
                // The clip's first pose places a playing car; otherwise the document's placement stands.
                if (controller.Clip is not null && Application.isPlaying)
                {
                    controller.Clip.SampleAnimation(car, 0f);
                    return;
                }
            }
        }
        PlaceCar(car, item, where);
    }

    static void ReadPassenger(GameObject car, CarBoardingPositions? seats, BackendService.Data item, string where)
    {
        var seatName = RequiredNameOrNumber<CarBoardingPositions.SeatNames>(item, "SeatName", where);
        var prefabName = item.GetString("PrefabName");
        if (MissionTemplates.CheckName(prefabName, where))
            Built.PoolOnce(Enumerations.CharacterTypeForPool.Car, prefabName!);
        var seat = seats.Exists() ? seats.CarSeats.LastOrDefault(s => s.SeatName == seatName) : null;
        seat ??= new CarBoardingPositions.CarSeat();
        seat.Occupied = true;
        seat.SeatName = seatName;
        seat.SeatPosition = car.GetComponentsInChildren<Transform>(true).LastOrDefault(t => t.gameObject.name == seatName.ToString());
        var passenger = MissionTemplates.Instantiate(EnemiesFolder, prefabName, where);
        if (passenger is null)
            return;
        passenger.name = passenger.name + " in " + car.name + ", seat " + seatName;
        var container = passenger.GetComponent<EnemyAi_Container>();
        if (container.Exists())
            ReadPassengerSettings(item, container, where);
        if (Application.isPlaying && passenger.TryGetComponent<EnemyAi_DriveControl>(out var drive))
            drive.GetInCar(car);
        seat.Passenger = passenger;
        Built.ObjectsToDestroy.Add(passenger);
        Built.NumberView(passenger);
    }

    static void ReadPassengerSettings(BackendService.Data item, EnemyAi_Container container, string where)
    {
        container.CurrentBehaviour = RequiredNameOrNumber<EnemyAIControl.BehaviourType>(item, "CurrentBeh", where);
        container.SwitchBehaviour = RequiredNameOrNumber<EnemyAIControl.SwitchBehavior>(item, "SwitchBeh", where);
        container.AditionalBehaviour = RequiredNameOrNumber<EnemyAIControl.BehaviourType>(item, "AddBeh", where);
        container.SetShootType(RequiredNameOrNumber<EnemyAi_Container.ShootType>(item, "ShootType", where));
        container.StayInArea = RequiredBool(item, "Stay", where);
        container.SightDistanceForSwitchBehavior = RequiredInt(item, "Sight", where);
        container.WaveIndex = -2;
        if (item.GetData("Area") is { } target)
        {
            var area = MissionTemplates.CreateArea(null, RequiredVector(target, "Pos", where),
                RequiredVector(target, "Rot", where), RequiredVector(target, "Scale", where), where);
            if (area is not null)
            {
                container.TargetArea = area.GetComponent<BoxCollider>();
                Built.ObjectsToDestroy.Add(area);
            }
        }
    }
}
