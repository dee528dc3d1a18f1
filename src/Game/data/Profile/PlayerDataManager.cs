/// <summary>The profile model: the player's profile record and the records it holds are nested here.</summary>
public partial class PlayerDataManager : Behaviour
{
    public static string GetPlatform() => Application.platform == RuntimePlatform.Android ? "Android" : "iOS";
}
