/// <summary>Marks the object that holds a car's front-bumper boxes.</summary>
public class HitBumper : Behaviour
{
}
