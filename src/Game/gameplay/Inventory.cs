/// <summary>The local player's carried weapons.</summary>
public class Inventory : Behaviour
{
    public WeaponInterface? CurrentWeapon;

    /// <summary>The worn duffle bag; hidden while no bag is carried.</summary>
    public GameObject? Bag;

    /// <summary>The weapon in the hands is invisible.</summary>
    public bool IsWeaponHidden;

    /// <summary>Shows the weapon in the hands again, as a reload needs it.</summary>
    public void UnhideWeapon()
    {
        IsWeaponHidden = false;
        if (CurrentWeapon.Exists())
            CurrentWeapon!.gameObject.SetActive(true);
    }
}
