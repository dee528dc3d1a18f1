using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Turns on the scene object named by "Object" after "Delay". A car is switched on by the master alone: it draws
/// its clip from the pools, takes the clip's first pose, tells the other players and brings in its passengers.
/// </summary>
public class ActionTurnOnGameObject : SceneObjectAction
{
    public string? GameObjectName;
    public GameObject? GameObject1;
    public float Delay;

    /// <summary>Switches the object on now when "Delay" is 0, else once the delay has run out.</summary>
    public override void ExecuteAction()
    {
        if (!GameObject1.Exists())
            GameObject1 = Find();
        if (!GameObject1.Exists())
            return;
        RunAfter(Delay);
    }

    public override void DelayedExecution()
    {
        if (!GameObject1.Exists() || GameObject1.activeInHierarchy)
            return;
        if (GameObject1.GetComponent<PickAmmoButton>() is { } ammo)
        {
            ammo.DisabledFromMissionManager = false;
            GameObject1.SetActive(true);
        }
        var isCar = GameObject1.TryGetComponent<CarBoardingPositions>(out _);
        // On a client of a match a car waits for the master, which switches it on everywhere.
        if (!MPHelper.IsServer() && isCar)
            return;
        GameObject1.SetActive(true);
        if (isCar)
            TurnOnCar(GameObject1);
    }

    static void TurnOnCar(GameObject car)
    {
        if (car.GetComponent<Rigidbody>() is { } body)
            body.velocity = Vector3.Zero;
        var turnedOn = true;
        var controller = car.GetComponent<CarSplineController>();
        if (controller is null)
            return;
        GetCarAnimFromPool(controller, ref turnedOn);
        if (controller.Clip is { } clip)
        {
            MissionManager.ZonesControlOrNone()?.RemoveClips(clip);
            ActionManager.Instance?.SendCarAnimation(car.name, clip.name);
            if (Application.isPlaying)
                clip.SampleAnimation(car, 0f);
            controller.EnablePassengers();
            return;
        }
        if (turnedOn)
            ActionManager.Instance?.TurnOnCarOnClient(car.name);
        if (!MPHelper.IsMultiplayer())
            controller.EnablePassengers();
    }

    /// <summary>A pooled car draws its clip; with none to be had it is switched off again.</summary>
    public static void GetCarAnimFromPool(CarSplineController controller, ref bool turnedOn)
    {
        turnedOn = true;
        if (!controller.UseAnimPool)
            return;
        controller.Clip = MissionManager.UseAnimationPoolForCarV2() ?? MissionManager.CheckAllPools();
        if (controller.Clip is { } clip)
        {
            clip.SampleAnimation(controller.gameObject, 0f);
            return;
        }
        CustomDebug.Log("CAN'T FIND CLIP FOR CAR!", "#ff5555");
        turnedOn = false;
        controller.gameObject.SetActive(false);
    }

    /// <summary>Looks the object up again; the new result replaces the old, also when nothing is found.</summary>
    public override void FindObjectsOnLoad() => GameObject1 = Find();

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        GameObjectName = dataArg.GetString("Object");
        Delay = MissionDocumentReader.RequiredFloat(dataArg, "Delay", Where);
        GameObject1 = Find();
        return true;
    }

    GameObject? Find() => GameObjectName is null ? null : GameObject.Find(GameObjectName);

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Object"] = GameObject1.Exists() ? GameObject1.name : "None";
        itemArg["Delay"] = Delay;
    }
}
