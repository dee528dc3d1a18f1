public partial class HudObjectiveIconsControlV2
{
    /// <summary>
    /// Each text starts empty, so showing one before LoadTexts has run gives a blank label instead
    /// of a null.
    /// </summary>
    public string _logFree = string.Empty;
    public string _logDone = string.Empty;
    public string _logFailed = string.Empty;
    public string _logPlaceDrill = string.Empty;
    public string _logPlacingDrill = string.Empty;
    public string _logRestartingDrill = string.Empty;
    public string _logLocateMoneyObject = string.Empty;
    public string _logDrill = string.Empty;
    public string _logJammed = string.Empty;
    public string _logStopped = string.Empty;
    /// <summary>
    /// Joined in LoadTexts from the word for the drill and the word for its state, not looked up
    /// under a key of its own.
    /// </summary>
    public string _logDrillJammed = string.Empty;
    public string _logDrillStopped = string.Empty;
    public string _logStopping = string.Empty;
    public string _logDropBag = string.Empty;
    public string _logDrillFinished = string.Empty;
    public string _logCollecting = string.Empty;
    public string _logCollect = string.Empty;
    public string _logLockpick = string.Empty;
    public string _logLockpicking = string.Empty;
    public string _logLocateVehicle = string.Empty;
    public string _logDescription = string.Empty;
    public string _logVaultDoor = string.Empty;
    public string _logEnemiesRemaining = string.Empty;
    public string _logOpenDoor = string.Empty;
    public string _logOpeningDoor = string.Empty;
    public string _logLocateDoor = string.Empty;
    public string _logWaitLast = string.Empty;
    public string _logWaitCrew = string.Empty;
    public string _logInjured = string.Empty;
    /// <summary>
    /// Holds the looked-up template, name marker included, until ShowRevive replaces it with the
    /// caption for the downed player; UpdateRevive then appends the seconds to that caption.
    /// </summary>
    public string _logHealCompanion = string.Empty;
    public string _logHealingInProgress = string.Empty;
    public string _logIn = string.Empty;

    // Looked up once when the icon wakes, so no text is looked up per frame.
    void LoadTexts()
    {
        // Shortens the lookups below. The results are plain strings, so they stay in the language
        // that was set when LoadTexts ran.
        static string L(string key) => LocalizationController.GetTextValue(key);
        _logFree = L("Log_Free");
        _logDone = L("Log_Done");
        _logFailed = L("Log_Failed");
        _logPlaceDrill = L("Log_Place_Drill");
        _logPlacingDrill = L("Log_Placing_Drill");
        _logRestartingDrill = L("Log_Restarting_Drill");
        // Shown by the safe and vault rows while the drill button is not visible; once it is, they
        // switch to _logPlaceDrill.
        _logLocateMoneyObject = L("Log_Locate");
        _logDrill = L("Drill");
        _logJammed = L("Log_Jammed");
        _logStopped = L("Log_Stopped");
        // Needs _logDrill and _logJammed filled by the lines above; moved before them, it would
        // join empty strings into a single space.
        _logDrillJammed = _logDrill + " " + _logJammed;
        _logDrillStopped = _logDrill + " " + _logStopped;
        _logStopping = L("Log_Stopping");
        _logDropBag = L("Log_Drop_Bag");
        _logDrillFinished = L("Log_Drill_Finished");
        _logCollecting = L("Log_Collecting");
        _logCollect = L("Log_Collect");
        _logLockpick = L("Log_Lockpick");
        _logLockpicking = L("Log_Lockpicking");
        _logLocateVehicle = L("Log_Locate_Vehicle");
        // The description depends on the objective, so there is no fixed key for it here.
        // SetParameters looks it up, and running LoadTexts after that would blank it.
        _logDescription = string.Empty;
        _logVaultDoor = L("Log_Vault_Door");
        _logEnemiesRemaining = L("Log_Enemies_Remaining");
        _logOpenDoor = L("Log_Open_Door");
        _logOpeningDoor = L("Log_Opening_Door");
        _logLocateDoor = L("Log_Locate_Door");
        _logWaitLast = L("Wait_Last");
        _logWaitCrew = L("Wait_Crew");
        _logInjured = L("Log_Injured");
        _logHealCompanion = L("Log_Heal_Companion");
        _logHealingInProgress = L("Log_Healing_In_Progress");
        _logIn = L("In");
    }
}
