using Engine.AI;

/// <summary>
/// The revive button every player character carries; it is set up each time its character goes down, and the
/// team-mate who finishes it gets the downed player up on that player's own peer.
/// </summary>
public class HealCompanion3DButton : New3dButtons
{
    const float ReviveSeconds = 3f;
    const float ShortOfBody = 0.8f;
    const int ViewIdOffset = 10000;

    /// <summary>The player this button revives.</summary>
    public Transform? DownedPlayer;

    int _localNavmeshMask = 1;

    /// <summary>The player id of whoever claimed, and so finished, the revive.</summary>
    public string OwnerID
    {
        get => GetOwner();
        set => AssignOwner(value);
    }

    public HealCompanion3DButton() => ActionStatus = Enumerations.ActionStatus.Inactive;

    public override void OnStart()
    {
        base.OnStart();
        PlacingDuration = ReviveSeconds;
    }

    /// <summary>Its player went down: the button is registered and offered, greyed if the local player is down too.</summary>
    public void Initialize()
    {
        OwnerID = string.Empty;
        // A character's own button points at that character, the local one or another player's, unless the level says otherwise.
        if (!DownedPlayer.Exists())
            DownedPlayer = GetComponentInParent<PlayerControl>()?.transform ?? GetComponentInParent<InventoryServer>()?.transform;
        if (ProgressBar.Exists())
        {
            var scale = ProgressBar.transform.localScale;
            ProgressBar.transform.localScale = new Vector3(0, scale.Y, scale.Z);
        }
        FadeScript?.InitializeObjects();
        FadeScript?.ResetColors();
        ResetScale();
        Control3dButtons.AddButton(gameObject, this);
        ActionStatus = Enumerations.ActionStatus.Ready;
        // The claim and the revive travel through a view every program derives from the downed player's own.
        if (DownedPlayer.Exists() && DownedPlayer.GetComponent<Platform.Rooms.PhotonView>() is { } downedView)
        {
            ButtonPhotonView = GetComponent<Platform.Rooms.PhotonView>() ?? gameObject.AddComponent<Platform.Rooms.PhotonView>();
            ButtonPhotonView.Client = downedView.Client;
            ButtonPhotonView.ViewID = downedView.ViewID + ViewIdOffset;
        }
        Visible = true;
        ResetHoldDuration();
        FadeScript?.InstanShow();
        if (ButtonCollider.Exists())
            ButtonCollider.enabled = true;
        if (ResourceManager.PlayerContainer?.PlayerControlSc is { Down: true })
        {
            FadeScript?.InstantDisable();
            if (ButtonCollider.Exists())
                ButtonCollider.enabled = false;
        }
    }

    public override bool CheckRequirements() => !Control3dButtons.ActionInProgress;

    protected override void Update()
    {
        if (ActionStatus is not (Enumerations.ActionStatus.Placing or Enumerations.ActionStatus.Approaching)
            && ActionPositions.Count > 0 && ActionPositions[0].Exists() && DownedPlayer.Exists())
            ActionPositions[0].transform.position = DownedPlayer.position + DownedPlayer.right;
        ButtonUpdate();
    }

    /// <summary>Places the first action position 0.8 m short of the body along the walking path.</summary>
    protected override void BeforeTap() => CheckAPsV2();

    public void CheckAPsV2()
    {
        if (ActionPositions.Count == 0 || !ActionPositions[0].Exists() || !DownedPlayer.Exists()
            || ResourceManager.PlayerGameObject is not { } player || !player.Exists())
            return;
        var path = new NavMeshPath();
        if (!NavMesh.CalculatePath(player.transform.position, DownedPlayer.position, _localNavmeshMask, path)
            || path.status != NavMeshPathStatus.PathComplete || path.corners.Length < 2)
            return;
        var corners = path.corners;
        var point = RevivePoint(corners[^1], corners[^2]);
        var position = ActionPositions[0].transform;
        position.position = point;
        position.LookAt(DownedPlayer);
        position.localEulerAngles = new Vector3(0, position.localEulerAngles.Y, 0);
    }

    /// <summary>0.8 m from the last corner toward the one before it, or that corner itself when it is nearer.</summary>
    public static Vector3 RevivePoint(Vector3 last, Vector3 previous)
    {
        var gap = previous - last;
        var length = gap.Length();
        if (length < ShortOfBody)
            return previous;
        var direction = length > 1e-5f ? gap / length : Vector3.Zero;
        return last + ShortOfBody * direction;
    }

    public override void StartAction() => Control3dButtons.ActionInProgress = true;

    public override void EndAction()
    {
        LogOwnersStat(Enumerations.StatPointsType.Revive);
        Control3dButtons.ActionInProgress = false;
        if (DownedPlayer.Exists() && DownedPlayer.GetComponent<Platform.Rooms.PhotonView>() is { } downed)
            MatchEventLog.WriteInMatch("player view " + downed.ViewID + " revived");
        if (DownedPlayer.Exists() && ResourceManager.PlayerContainer.Exists() && DownedPlayer == ResourceManager.PlayerContainer.transform
            && ResourceManager.PlayerContainer.PlayerControlSc is { } control && control.Exists())
            control.Revive();
        base.EndAction();
    }
}
