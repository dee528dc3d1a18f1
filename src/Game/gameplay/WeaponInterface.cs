/// <summary>A weapon at run time.</summary>
public class WeaponInterface : Behaviour
{
    public Enumerations.WeaponType Type;
}
