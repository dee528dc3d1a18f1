public static partial class Data
{
    // A profile without a progression record (every newcomer's) stands at the start of the beginner road, as the
    // backend counts it when it pays the first job: every reader takes the record through these two.

    /// <summary>Whether the player has finished the linear progression; false without a record.</summary>
    public static bool LinearProgressionCompleted => Player.MissionProgression?.Completed == true;

    /// <summary>The position of the job in progress on the linear progression; 0 without a record.</summary>
    public static int LinearProgressionIndex => Player.MissionProgression?.Index ?? 0;
}
