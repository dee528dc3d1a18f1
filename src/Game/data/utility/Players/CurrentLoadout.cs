// Kept in its own namespace: files that import PlayerDataManager's members would otherwise resolve
// their loadout slot type to this older record.
namespace PlayerParams;

/// <summary>The older loadout record: item ids, -1 for an empty place.</summary>
public class CurrentLoadout
{
    public int Primary = -1;
    public int Secodnary = -1;
    public int Mask = -1;
    public int Armor = -1;
    public int Skin = -1;
    public int Equipment = -1;
    public int Consumable = -1;
}
