/// <summary>A grenade an enemy throws from the scene's pool; its trail shows once it is in view in the hand.</summary>
public interface IEnemyGrenade
{
    void ShowTrail();
}
