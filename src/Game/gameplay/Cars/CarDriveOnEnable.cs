/// <summary>The level's binding of a chase car: the car starts driving when a trigger switches it on.</summary>
public class CarDriveOnEnable : Behaviour
{
    protected override void Start() => GetComponent<CarChaseAiNew>()?.StartDrive();
}
