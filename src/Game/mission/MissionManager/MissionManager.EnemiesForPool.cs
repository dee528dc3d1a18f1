public partial class MissionManager
{
    /// <summary>A character template the mission pools, and what kind of character it is.</summary>
    public class EnemiesForPool(Enumerations.CharacterTypeForPool type, string name)
    {
        public Enumerations.CharacterTypeForPool Type = type;
        public string Name = name;
    }
}
