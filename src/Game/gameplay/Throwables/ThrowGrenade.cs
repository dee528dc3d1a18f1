/// <summary>The player's grenade relay; a new press starts the hold time from nothing.</summary>
public class ThrowGrenade : ThrowRelay
{
    public override void StartThrowing()
    {
        base.StartThrowing();
        ThrowDuration = 0f;
    }

    public const string LauncherGrenadeName = "LauncherGrenade";

    /// <summary>The grenade launcher's shot: a pooled grenade leaves the launcher along its forward axis.</summary>
    public void FireGranadeFromGrenadeLauncher(GameObject pos, float Force)
    {
        var grenade = ResourceManager.SpawnMisc(LauncherGrenadeName);
        if (grenade is null)
        {
            Debug.LogError($"The grenade launcher fired nothing: the misc pool holds no \"{LauncherGrenadeName}\".");
            return;
        }
        if (grenade.GetComponent<LauncherGrenade>() is { } launched)
            launched.Launch(pos.transform, Force);
    }
}
