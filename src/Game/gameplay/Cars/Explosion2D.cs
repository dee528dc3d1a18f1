/// <summary>Marks a car's flat explosion sprite.</summary>
public class Explosion2D : Behaviour
{
}
