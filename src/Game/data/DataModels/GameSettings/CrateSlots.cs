/*
 * Keeps one slot count per crate type in its own named property, so a further crate type needs a
 * further property; a count that is not assigned reads as 0.
 */
namespace Assets.DataModels;

/// <summary>The number of card slots each crate type opens into.</summary>
public class CrateSlots
{
    public int Free { get; set; }

    public int Crown { get; set; }

    public int Silver { get; set; }

    public int Gold { get; set; }

    public int Giant { get; set; }

    public int Magical { get; set; }

    public int SuperMagical { get; set; }

    public int MaskAndSkin { get; set; }

    public int WeaponSkin { get; set; }

    public int SkullCrateBronze { get; set; }

    public int SkullCrateSilver { get; set; }

    public int SkullCrateGold { get; set; }
}
