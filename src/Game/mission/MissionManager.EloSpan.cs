public partial class MissionManager
{
    /// <summary>The difficulty band of the loaded mission; a tutorial mission plays in the first.</summary>
    public static int EloSpan;
}
