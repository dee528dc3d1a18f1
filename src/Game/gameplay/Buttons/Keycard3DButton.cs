/// <summary>The button at a door's keycard reader: completing it opens the door for good.</summary>
public class Keycard3DButton : New3dButtons
{
    const string SwipeSound = "KeycardSwipeOpen";
    const float SwipeSeconds = 2.343f;

    GameObject? _parent;

    public override void OnStart()
    {
        if (!FadeScript.Exists())
            FadeScript = GetComponent<FadeInOut3D>();
        _parent = transform.parent?.gameObject;
        PlacingDuration = SwipeSeconds;
        base.OnStart();
    }

    /// <summary>The reader takes a keycard the player has found; the card opens the door for good and stays.</summary>
    public override bool CheckRequirements() =>
        ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists() && inventory.KeyCardsNumber >= 1;

    protected override void OnPlacingBegun() => ButtonSounds.Play(SwipeSound, transform);

    protected override void OnPlacingStopped() => ButtonSounds.Stop(SwipeSound, transform);

    public override void EndAction()
    {
        if (_parent.Exists() && _parent.GetComponent<OpenDoorWithTrigger>() is { } door)
            door.OpenForever();
        Control3dButtons.ActionInProgress = false;
        ButtonSounds.Stop(SwipeSound, transform);
        base.EndAction();
    }
}
