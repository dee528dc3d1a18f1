/// <summary>The enemy health and damage percentages and the Elo change of an additional derived mission.</summary>
public class AdditionalDerivedMission : Component
{
    public int EnemyHPPercentage;
    public int EnemyDamagePercentage;
    public int EloRatingModifier;

    public AdditionalDerivedMission()
    {
    }

    public AdditionalDerivedMission(int enemyHPPercentage, int enemyDamagePercentage, int eloRatingModifier)
    {
        EnemyHPPercentage = enemyHPPercentage;
        EnemyDamagePercentage = enemyDamagePercentage;
        EloRatingModifier = eloRatingModifier;
    }
}
