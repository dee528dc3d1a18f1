/// <summary>The revive button every player character carries; the team-mate who finishes it revives the downed player.</summary>
public class HealCompanion3DButton : Behaviour
{
    /// <summary>The player this button heals.</summary>
    public Transform? DownedPlayer;

    public Enumerations.ActionStatus ActionStatus = Enumerations.ActionStatus.Inactive;

    /// <summary>The player id of whoever finished the heal.</summary>
    public string OwnerID = string.Empty;

    /// <summary>Readies the button for a new heal: nobody has started it yet.</summary>
    public void Init()
    {
        ActionStatus = Enumerations.ActionStatus.Inactive;
        OwnerID = string.Empty;
    }
}
