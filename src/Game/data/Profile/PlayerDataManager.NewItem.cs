public partial class PlayerDataManager
{
    /// <summary>A mark that an item is new to the player.</summary>
    public struct NewItem
    {
        public Enumerations.ItemType Type;
        public string Name;

        public NewItem(string name, Enumerations.ItemType type)
        {
            Name = name;
            Type = type;
        }
    }
}
