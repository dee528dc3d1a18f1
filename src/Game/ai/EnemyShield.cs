/// <summary>An enemy's riot shield; once its hit points are gone it comes off the enemy.</summary>
public class EnemyShield : Behaviour
{
    public bool Detached { get; private set; }

    /// <summary>Takes the shield off its enemy.</summary>
    public void Detach() => Detached = true;
}
