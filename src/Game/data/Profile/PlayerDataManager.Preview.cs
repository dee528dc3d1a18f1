public partial class PlayerDataManager
{
    /// <summary>An item offered for preview.</summary>
    public struct Preview
    {
        public string Name;

        public Preview(string name) => Name = name;
    }
}
