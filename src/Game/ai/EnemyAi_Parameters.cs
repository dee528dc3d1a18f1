/// <summary>A character's combat parameters; the basic set carries its maximum health.</summary>
public class EnemyAi_Parameters
{
    public BasicParameters Basic = new();
    public EnemyAi_WeaponParameters Weapon = new();

    public class BasicParameters
    {
        public float Health = 100f;
    }
}
