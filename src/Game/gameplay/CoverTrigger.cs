/// <summary>The box under a cover in which the player takes that cover.</summary>
public class CoverTrigger : Behaviour
{
    [NonSerialized] public BoxCollider? Bc;

    protected override void Awake() => Bc = GetComponent<BoxCollider>();

    /// <summary>Takes the trigger out of play: the player can no longer take this cover.</summary>
    public void DisableCover() => gameObject.SetActive(false);
}
