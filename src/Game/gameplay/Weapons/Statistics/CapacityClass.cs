/// <summary>A weapon's clip, ammunition and reload speed.</summary>
// Serializable: every copy of a weapon gets its own record.
[Serializable]
public class CapacityClass
{
    public float ReloadingSpeed = 1;
    public int MagazineSize = 30;
    public int TotalAmmo;
}
