/// <summary>Whether an open-door objective of the mission names a door: such a door starts locked.</summary>
public static class DoorObjectives
{
    public static bool NamedByObjective(GameObject door) =>
        (MissionManager.Objectives ?? []).Exists(o => o is ObjectiveOpenDoor objective && (objective.Door == door || objective.DoorName == door.name));
}
