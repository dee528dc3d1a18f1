/// <summary>The carried inventory of a multiplayer player.</summary>
public class InventoryServer : Behaviour
{
    public string UserId = string.Empty;
    public string Name = string.Empty;

    /// <summary>The worn duffle bag, shown while this player carries one.</summary>
    public GameObject? Bag;

    /// <summary>The player's camera position and view direction, as last received.</summary>
    public Vector3 CamPos;
    public Vector3 CamRot;

    /// <summary>The button team-mates revive this player with.</summary>
    public HealCompanion3DButton? HealButton;

    /// <summary>Whether the player's health bar and target arrow were set up.</summary>
    public bool HudReady { get; private set; }

    public void InitHud() => HudReady = true;
}
