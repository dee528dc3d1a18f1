/*
 * Creates the object to give one unit in front of the character and takes it at once; GiveItem and
 * Drop share Spawned for this.
 */
using Engine.Rendering;

/// <summary>A character that hands over or drops an object, such as a keycard.</summary>
public class NPCInventory : Behaviour
{
    public Enumerations.NPCInventoryItem Item;
    public int Count;
    public bool RandomizeCount;
    public int RandomPercentage;
    public GameObject? ObjectToGive;

    public void GiveItem() => Spawned()?.Take();

    public void Drop()
    {
        if (Spawned() is { } collectable)
        {
            // Mesh is filled in before Take runs, the only difference from GiveItem.
            collectable.Mesh = collectable.GetComponent<MeshRenderer>();
            collectable.Take();
        }
    }

    CollectableObject? Spawned() =>
        ObjectToGive is null ? null
        : Instantiate(ObjectToGive, transform.position + transform.forward, Quaternion.Identity).GetComponent<CollectableObject>();
}
