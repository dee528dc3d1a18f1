/// <summary>The row of the player's active power-ups for the mission; it removes itself when there are none.</summary>
public class HUDPowerUps : Behaviour
{
    public GameObject? PowerUpElement;
    public Engine.UI.RectTransform? PowerUpParent;

    protected override void Start()
    {
        var powerups = Data.Player.Powerups;
        if (!GetDataControl.PlayerDataReceived || powerups is not { Count: > 0 })
        {
            Destroy(gameObject);
            return;
        }
        if (!PowerUpElement.Exists() || !PowerUpParent.Exists())
            return;
        foreach (var powerup in powerups)
        {
            var icon = Instantiate(PowerUpElement, PowerUpParent.transform);
            icon.SetActive(true);
            icon.transform.localScale = Vector3.One;
            icon.GetComponent<HUDPowerUpElement>()?.SetUpPowerUp(powerup);
        }
    }
}
