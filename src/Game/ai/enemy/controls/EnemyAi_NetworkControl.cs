/// <summary>Repeats the enemy's visible actions on the other clients; its calls come with the network issue.</summary>
public class EnemyAi_NetworkControl : Behaviour
{
    /// <summary>Tells the other clients the shield came off; the remote call comes with the network issue.</summary>
    public void DetachShieldOnClient()
    {
    }
}
