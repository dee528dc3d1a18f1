/// <summary>The local player's carried weapons.</summary>
public class Inventory : Behaviour
{
    public WeaponInterface? CurrentWeapon;
}
