/// <summary>One requirement of a pay gate and how far the player meets it.</summary>
public class RequirementModel
{
    public bool Completed;
    public Enumerations.RequirementType Type;
    public Enumerations.RequirementState State;
    public UISpecialOfferItem RequiredItem = new();
    public int VirtualCashToUpgrade;
    public float Cost;
    public List<WeaponModel> Weapons = [];
    public List<ArmorModel> Armors = [];
}
