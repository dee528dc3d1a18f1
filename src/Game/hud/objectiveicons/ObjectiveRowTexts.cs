/// <summary>The row's fixed texts, looked up once per row, so no text is looked up per frame.</summary>
public sealed class ObjectiveRowTexts
{
    /// <summary>
    /// Every property initialiser below calls this while the object is being constructed, which C#
    /// permits only because the method is static. The results are get-only, so a language change
    /// afterwards reaches a row only through a new instance.
    /// </summary>
    static string L(string key) => LocalizationController.GetTextValue(key);

    public string Free { get; } = L("Log_Free");
    public string Done { get; } = L("Log_Done");
    public string Failed { get; } = L("Log_Failed");
    public string PlaceDrill { get; } = L("Log_Place_Drill");
    public string PlacingDrill { get; } = L("Log_Placing_Drill");
    public string RestartingDrill { get; } = L("Log_Restarting_Drill");
    public string Locate { get; } = L("Log_Locate");
    public string Jammed { get; } = L("Log_Jammed");
    public string Stopped { get; } = L("Log_Stopped");
    /// <summary>
    /// Joined from two keys with the noun first and a single space, for the banner of a halted
    /// drill; the row itself shows the shorter Jammed or Stopped.
    /// </summary>
    public string DrillJammed { get; } = L("Drill") + " " + L("Log_Jammed");
    public string DrillStopped { get; } = L("Drill") + " " + L("Log_Stopped");
    public string Stopping { get; } = L("Log_Stopping");
    public string DropBag { get; } = L("Log_Drop_Bag");
    public string DrillFinished { get; } = L("Log_Drill_Finished");
    public string Collecting { get; } = L("Log_Collecting");
    public string Collect { get; } = L("Log_Collect");
    public string Lockpick { get; } = L("Log_Lockpick");
    public string Lockpicking { get; } = L("Log_Lockpicking");
    public string LocateVehicle { get; } = L("Log_Locate_Vehicle");
    public string VaultDoor { get; } = L("Log_Vault_Door");
    /// <summary>
    /// Holds the label alone: KillRowPresenter appends a colon, a space and the count, so a
    /// translation that ends in its own colon would show two.
    /// </summary>
    public string EnemiesRemaining { get; } = L("Log_Enemies_Remaining");
    public string OpenDoor { get; } = L("Log_Open_Door");
    public string OpeningDoor { get; } = L("Log_Opening_Door");
    public string LocateDoor { get; } = L("Log_Locate_Door");
    public string WaitLast { get; } = L("Wait_Last");
    public string WaitCrew { get; } = L("Wait_Crew");
    public string Injured { get; } = L("Log_Injured");
    /// <summary>
    /// Replaces the countdown text for as long as the revive button is held.
    /// </summary>
    public string HealingInProgress { get; } = L("Log_Healing_In_Progress");
    public string In { get; } = L("In");
}
