public partial class PlayerDataManager
{
    /// <summary>One loadout slot: item names, the empty text for an empty place.</summary>
    public struct CurrentLoadout
    {
        public string PrimaryWeapon;
        public string SecondaryWeapon;
        public string Armor;
        public string Mask;
        public string Character;

        public CurrentLoadout(string prim, string sec, string arm, string mask, string cha)
        {
            PrimaryWeapon = prim;
            SecondaryWeapon = sec;
            Armor = arm;
            Mask = mask;
            Character = cha;
        }
    }
}
