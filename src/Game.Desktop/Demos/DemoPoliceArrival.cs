namespace Game.Desktop.Demos;

/// <summary>
/// Holds the bank's pooled police car back and, after a short wait, switches it on through the mission's own turn-on
/// action, as an arrival trigger would: the car draws its clip from the pool of the car zone holding the most players.
/// </summary>
public sealed class DemoPoliceArrival : Behaviour
{
    const string Car = "Police_Car_01";
    const float After = 1.5f;

    GameObject? _car;
    float _waited;

    /// <summary>Hides the car and its passengers until the arrival, as the mission hides what a trigger switches on.</summary>
    public static void HoldBack()
    {
        var car = (MissionManager.Cars ?? []).FirstOrDefault(c => c.Exists() && c.name == Car);
        if (car is null)
            return;
        car.gameObject.SetActive(false);
        foreach (var seat in car.GetComponent<CarBoardingPositions>()?.CarSeats ?? [])
            seat.Passenger?.SetActive(false);
        new GameObject(nameof(DemoPoliceArrival)).AddComponent<DemoPoliceArrival>()._car = car.gameObject;
    }

    protected override void Update()
    {
        _waited += Time.deltaTime;
        if (_waited < After)
            return;
        enabled = false;
        new ActionTurnOnGameObject { GameObjectName = Car, GameObject1 = _car }.ExecuteAction();
    }
}
