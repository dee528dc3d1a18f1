/// <summary>The fixed (original) missions, filled from the server's list of every original mission.</summary>
public static class FIxedMissionsContainer
{
    public static List<BackendService.Data> AllMissions = [];
}
