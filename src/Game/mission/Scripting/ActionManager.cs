/// <summary>The trigger engine's mission state: the mission's triggers and the condition name table.</summary>
public class ActionManager : Behaviour
{
    /// <summary>The condition kinds in the mission editor's order; the three "***" entries are section headers.</summary>
    public static readonly string[] AllConditions =
    [
        "*** SCENE ***", "CustomRotatedTriggerActivated", "CustomTriggerActivated", "DoorOpened", "DrillFinished",
        "DrillInProgress", "DrillStarted", "EnemyCount", "EnemyCountGreater", "EnemyIsInArea", "IntroShown", "IsInArea",
        "KillPassengersInCar", "KillSeveralCopsInWave", "NoCopsInVicinity", "ObjectiveCompleted", "ObjectiveFailed",
        "ObjectiveIsActive", "ObjectiveIsNotActive", "PlayerHPGreater", "StartShootout", "TimerElapsed",
        "WaveCanceledOrElapsed", "WaveFinished", "WaveStarted", "*** TUTORIAL ***", "AimedAtEnemy", "ButtonPressed",
        "FullWeapon", "KilledEnemy", "LowAmmo", "OutOfAmmo", "PanelIsShown", "*** MENU ***", "AttachmentSet",
        "CrateState", "LoggedWithFacebook", "MissionsShown", "NameChanged", "PlayerHasCrate", "SecondaryWeaponEquipped",
        "SecondaryWeaponName", "WeaponLevel",
    ];

    public static List<CustomEventTrigger> Triggers = [];
}
