/// <summary>A weapon's ammunition record.</summary>
public class CapacityClass
{
    public float ReloadingSpeed = 1f;
    public int MagazineSize = 30;

    /// <summary>All bullets left, those in the clip included.</summary>
    public int TotalAmmo;
}
