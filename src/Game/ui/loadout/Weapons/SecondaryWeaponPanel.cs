/// <summary>The grid of every secondary weapon.</summary>
public class SecondaryWeaponPanel : WeaponGrid
{
    protected override bool Primary => false;
}
