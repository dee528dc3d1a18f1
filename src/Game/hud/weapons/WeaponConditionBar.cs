using Engine.UI;

/// <summary>A place for a weapon-condition bar in the weapon HUD's layout; nothing drives it yet.</summary>
public class WeaponConditionBar : Behaviour
{
    public Image? ImageToUpdate;
}
