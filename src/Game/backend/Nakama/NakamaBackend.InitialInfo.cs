public partial class NakamaBackend
{
    /// <summary>The reply of the initial-info call: the player's id in the game's own records.</summary>
    public sealed class InitialInfo
    {
        public string? gsuid { get; set; }
    }
}
