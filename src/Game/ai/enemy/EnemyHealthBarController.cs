/// <summary>Holds an enemy's floating health bar; the enemy's health control drives the bar itself.</summary>
public class EnemyHealthBarController : Behaviour
{
    public GameObject? HealthBarGO;
    public HUDHealthbarEnemy? HealthBar;
}
