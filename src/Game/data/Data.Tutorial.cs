public static partial class Data
{
    /// <summary>Set from the player's profile while it puts the player in the tutorial.</summary>
    public static bool InTutorial { get; set; }

    /// <summary>Whether the tutorial runs; missions, triggers and rules behave differently while it does.</summary>
    public static bool TutorialMode() => InTutorial;
}
