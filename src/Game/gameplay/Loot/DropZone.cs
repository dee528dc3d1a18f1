/// <summary>The area that takes the carried bag off the local player, such as the getaway van's back.</summary>
public class DropZone : Behaviour
{
    void OnTriggerEnter(Collider other)
    {
        if (!ResourceManager.PlayerGameObject.Exists() || other.transform.root.gameObject != ResourceManager.PlayerGameObject)
            return;
        if (ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
            inventory.TurnOffBag();
    }
}
