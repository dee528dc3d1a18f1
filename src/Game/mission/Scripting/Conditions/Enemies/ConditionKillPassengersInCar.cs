using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Holds for good once "Count" occupied seats of the car named by "Car" have lost their passenger. It waits until
/// the car is switched on, so passengers that were never switched on do not count as killed.
/// </summary>
public class ConditionKillPassengersInCar : NamedObjectCondition
{
    public GameObject? Car;
    public int Count;
    string _carName = string.Empty;
    CarBoardingPositions? _carSeats;

    public override void UpdateCondition()
    {
        if (!_conditionFullfilled)
            CheckKilled();
    }

    void CheckKilled()
    {
        if (!Car.Exists() || !Car.activeInHierarchy)
            return;
        _carSeats = Car.GetComponent<CarBoardingPositions>();
        if (KilledCount() >= Count)
            _conditionFullfilled = true;
    }

    int KilledCount() =>
        _carSeats.Exists() ? _carSeats.CarSeats.Count(seat => seat.Occupied && (!seat.Passenger.Exists() || !seat.Passenger.activeInHierarchy)) : 0;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        _carName = dataArg.GetString("Car") ?? string.Empty;
        Count = RequiredNumber(dataArg, "Count");
        FindCar();
        return true;
    }

    void FindCar()
    {
        Car = FindActive(_carName);
        if (Car.Exists())
            _carSeats = Car.GetComponent<CarBoardingPositions>();
    }

    public override void FindObjectsOnLoad()
    {
        FindCar();
        _conditionFullfilled = false;
    }

    public override bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
    {
        FindObjectsOnLoad();
        return true;
    }

    protected override (string, Vector3, Vector3, Vector3) GroupRecord() => ConditionKilledEnemy.Placement(_carName, Car);

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Car"] = Car.Exists() ? Car.name : _carName;
        itemArg["Count"] = Count;
    }
}
