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
}
