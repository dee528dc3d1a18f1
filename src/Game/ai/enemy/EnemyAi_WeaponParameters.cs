/// <summary>How a character handles its weapon; a larger accuracy value spreads its shots wider.</summary>
[Serializable]
public class EnemyAi_WeaponParameters
{
    /// <summary>Damage of one bullet.</summary>
    public float Damage;

    public float Accuracy;
}
