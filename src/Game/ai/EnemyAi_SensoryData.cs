/// <summary>What an enemy knows of itself and the scene; objectives read whether it has died.</summary>
public class EnemyAi_SensoryData : Behaviour
{
    /// <summary>Set once the enemy has died.</summary>
    public bool IsDead;
}
