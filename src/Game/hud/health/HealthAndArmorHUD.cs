using Engine.UI;

/// <summary>
/// The local player's health and armour as two plain numbers, read in the same display units as the health bar's own
/// number so the screen never shows two readings of one value.
/// </summary>
public class HealthAndArmorHUD : Behaviour
{
    public Text? HealthText;
    public Text? ArmorText;

    protected override void Update()
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is not { } control || !control.Exists())
            return;
        Show(HealthText, HUDHealthControl.ShownHealth(control.Health, HUDHealthControl.HealthDivider()));
        Show(ArmorText, HUDHealthControl.ShownArmor(control.Armor));
    }

    // Out of the cached range the number stays as it was.
    static void Show(Text? text, int value)
    {
        if (text.Exists() && StringBuffers.Numbers?.GetValueOrDefault(value) is { } shown && text.text != shown)
            text.text = shown;
    }
}
