/// <summary>The detachable parts of a car; a container landing on it is reported here.</summary>
public class CarParts : Behaviour
{
    /// <summary>A hard landing on the car; it changes nothing.</summary>
    public void DestroyCar()
    {
    }
}
