public partial class PlayerControl
{
    /// <summary>The worn armour's strength and the share of damage it takes before health, set by the inventory.</summary>
    public float Armor;

    public float HealthArmorRatio;
}
