/*
 * Puts the sprite matching a power-up's type on one icon, which HUDPowerUps creates for each
 * active power-up.
 */
using Engine.UI;

/// <summary>One power-up icon of the HUD's row.</summary>
public class HUDPowerUpElement : Behaviour
{
    public Image? PowerUpIcon;
    public Sprite? DMG_Bonus;
    public Sprite? HP_Bonus;
    public Sprite? Ammo_Bonus;

    public void SetUpPowerUp(Powerup powerUp)
    {
        var sprite = powerUp.Type switch
        {
            Enumerations.PowerupType.DMG_Bonus => DMG_Bonus,
            Enumerations.PowerupType.HP_Bonus => HP_Bonus,
            Enumerations.PowerupType.Ammo_Bonus => Ammo_Bonus,
            _ => null,
        };
        // An unknown type or unset sprite leaves the icon's present picture alone.
        if (sprite is not null && PowerUpIcon.Exists())
            PowerUpIcon.sprite = sprite;
    }
}
