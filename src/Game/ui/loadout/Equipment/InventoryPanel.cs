/// <summary>The equipment screen's item grids: the menu's badges are brought up to date whenever they are shown.</summary>
public class InventoryPanel : Behaviour
{
    public void OnCustomEnable() => UINotificationControl.RefreshNotifications();
}
