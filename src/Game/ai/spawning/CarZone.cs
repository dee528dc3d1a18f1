/// <summary>A box of the level whose players the car clip pools serve.</summary>
public class CarZone : Behaviour
{
    public string OriginalName = string.Empty;
}
