/// <summary>The grid of every primary weapon.</summary>
public class PrimaryWeaponPanel : WeaponGrid
{
    protected override bool Primary => true;
}
