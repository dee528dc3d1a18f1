/// <summary>The player character's control; its health tells whether the player is alive.</summary>
public class PlayerControl : Behaviour
{
    public float Health = 100f;

    /// <summary>The health the player starts a life with.</summary>
    public static float StartHp = 100f;

    /// <summary>The player's maximum health; damage percentages of grenades are taken of it.</summary>
    public static float MaxHealth = 100f;

    /// <summary>Explosion damage: nothing during an intro, after the mission's end or once the player is dead.</summary>
    public void TakeDamageExplosion(GameObject explosion, float damage)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || Health <= 0f)
            return;
        Health = MathF.Max(0f, Health - damage);
    }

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
