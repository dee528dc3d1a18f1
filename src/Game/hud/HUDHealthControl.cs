/// <summary>The HUD health display; the least form shows whether respawn protection is on.</summary>
public class HUDHealthControl : Behaviour
{
    public bool Protected { get; private set; }

    public void SetPvPProtectionStatus(bool status) => Protected = status;
}
