public partial class EscapeDestination
{
    /// <summary>When a player entered and left the area, and how much of its grace after leaving remains.</summary>
    public class EscapingPlayers(Transform player)
    {
        public const float CreatedDelay = 3f;
        public const float EnteredDelay = 2f;

        public Transform Player = player;
        public bool Entered;
        public bool Left;
        public float LeavingDelay = CreatedDelay;
    }
}
