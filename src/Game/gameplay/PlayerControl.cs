/// <summary>The player character's control; its health tells whether the player is alive.</summary>
public class PlayerControl : Behaviour
{
    public float Health = 100f;

    /// <summary>The button team-mates revive the local player with.</summary>
    public HealCompanion3DButton? HealButton;

    /// <summary>Whether the end-of-mission panel has been shown; it shows once.</summary>
    public bool EndMissionPanelShown { get; private set; }

    /// <summary>Shows the end-of-mission panel once.</summary>
    public void EndMissionPanel()
    {
        if (EndMissionPanelShown)
            return;
        EndMissionPanelShown = true;
        Debug.Log("The mission is over.");
    }
}
