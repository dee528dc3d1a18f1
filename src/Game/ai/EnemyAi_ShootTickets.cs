/// <summary>Hands out shooting turns to the enemies; in multiplayer it also scales their bullet damage.</summary>
public class EnemyAi_ShootTickets : Behaviour
{
    public float DmgMultiplier = 1f;
}
