/// <summary>The player's grenade relay; a new press starts the hold time from nothing.</summary>
public class ThrowGrenade : ThrowRelay
{
    public override void StartThrowing()
    {
        base.StartThrowing();
        ThrowDuration = 0f;
    }

    /// <summary>The grenade launcher's shot; the player's grenades throw nothing.</summary>
    public void FireGranadeFromGrenadeLauncher(GameObject pos, float Force)
    {
    }
}
