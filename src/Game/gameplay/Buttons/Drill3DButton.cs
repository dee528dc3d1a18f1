using Platform.Rooms;
using Status = Enumerations.ActionStatus;
using DrillState = Enumerations.DrillState;

/// <summary>
/// The in-world button that mounts a drill on a safe or a vault door: it spawns the drill when the placing is
/// done, follows the drill's jams and stops, and opens the container once the drill has finished.
/// </summary>
public class Drill3DButton : New3dButtons
{
    const string DrillTemplate = "Props_Drill";
    const string SetupSound = "DrillSetup";
    const float SetupSeconds = 2.343f;
    const string PreviewTemplate = "GameReadyObjects/Drill/Props_Drill_Transparent_v2";

    /// <summary>How many times the drill jams.</summary>
    public int DrillJams;

    /// <summary>How many times enemies may stop the drill.</summary>
    public int DrillStops;

    /// <summary>Where the drill is mounted; the button itself when unset.</summary>
    public Transform? DrillPosition;

    public SmallSafe? Safe;
    public Vault? Vault;
    public VaultDrill? VaultDoor;

    public Drill? MountedDrill;
    DrillState _lastDrillState;
    TransparentDrill? _preview;

    public bool HasMountedDrill => MountedDrill.Exists() && MountedDrill.gameObject.activeInHierarchy;

    /// <summary>The scene's drill button on the safe or vault of that name: a name from the network is matched only
    /// against these, never used to look up any other object.</summary>
    public static Drill3DButton? OnSafeOrVault(string name)
    {
        if (name.Length == 0)
            return null;
        foreach (var button in FindObjectsOfType<Drill3DButton>())
        {
            var holder = button.Safe.Exists() ? button.Safe.gameObject : button.Vault.Exists() ? button.Vault.gameObject : null;
            if (holder is not null && holder.name == name)
                return button;
        }
        return null;
    }

    /// <summary>The mounted drill waits for the crew: jammed by its schedule or stopped by an enemy.</summary>
    public bool DrillHalted => HasMountedDrill && MountedDrill!.DrillState is DrillState.Jammed or DrillState.Stopped;

    bool _startedSound;

    public override void OnStart()
    {
        base.OnStart();
        PlacingDuration = SetupSeconds;
        if (!Safe.Exists())
            Safe = GetComponentInParent<SmallSafe>();
        if (!VaultDoor.Exists())
            VaultDoor = GetComponentInParent<VaultDrill>();
        if (!Vault.Exists())
            Vault = GetComponentInParent<Vault>();
    }

    protected override void Update()
    {
        FollowDrill();
        ButtonUpdate();
    }

    public override bool CheckRequirements() => true;

    protected override void OnPlacingBegun()
    {
        if (_startedSound)
            return;
        ButtonSounds.Play(SetupSound, transform);
        _startedSound = true;
    }

    /// <summary>Placing is done: a halted drill resumes, otherwise a drill is mounted.</summary>
    public override void StartAction()
    {
        ButtonSounds.Stop(SetupSound, transform);
        Control3dButtons.ActionInProgress = false;
        FadeScript?.ChangeColorForProgressBar();
        LogOwnersStat(Enumerations.StatPointsType.DrillStart);
        if (MissionManager.MissionEnded)
            return;
        if (HasMountedDrill)
        {
            MatchEventLog.WriteInMatch("drill restarted on " + name);
            MountedDrill!.ResumeDrilling();
            return;
        }
        MountDrill();
    }

    /// <summary>Spawns the drill on the safe or vault and starts it.</summary>
    public void MountDrill()
    {
        var at = DrillPosition.Exists() ? DrillPosition : transform;
        var spawned = ResourceManager.Pool_Miscellaneous?.Spawn(DrillTemplate, at.position, at.rotation, at);
        if (!spawned.Exists() || spawned.GetComponent<Drill>() is not { } drill)
        {
            Debug.LogError($"Button {name}: the miscellaneous pool gave no \"{DrillTemplate}\"; nothing is mounted.");
            return;
        }
        ResourceManager.ShootOutStarted = true;
        MountedDrill = drill;
        HandOver(drill);
        drill.OnSpawned();
        drill.SetParameters();
        drill.StartDrill();
        if (Safe.Exists())
            Safe.DrillInProgress = true;
        if (Vault.Exists())
            Vault.DrillInProgress = true;
        VaultDoor?.StartDrill();
        foreach (var region in ResourceManager.AllDrillTriggers ?? [])
            region.AddDrill(drill);
        HidePreview();
        MatchEventLog.WriteInMatch("drill placed on " + name);
    }

    /// <summary>Takes the drill off the button (a joiner's snapshot restarts the action); the caller puts it away.</summary>
    public Drill? ResetDriller()
    {
        var drill = MountedDrill;
        if (drill.Exists())
        {
            foreach (var region in ResourceManager.AllDrillTriggers ?? [])
                region.RemoveDrill(drill);
            drill.StopDrillAudio();
        }
        MountedDrill = null;
        return drill;
    }

    /// <summary>A scripted start: the mounted drill begins again with the button's duration, jams and stops.</summary>
    public void ResetDrillStats()
    {
        if (!HasMountedDrill)
            return;
        MountedDrill!.CurrentDuration = 0;
        HandOver(MountedDrill);
        MountedDrill.RecalculateJamming();
    }

    // The drill runs on the button's duration, jams and stops, for the button's safe or vault.
    void HandOver(Drill drill)
    {
        drill.DrillState = DrillState.InProgress;
        drill.DrillDuration = ActionDuration;
        drill.NumberOfJams = DrillJams;
        drill.NumberOfStops = DrillStops;
        drill.Safe = Safe;
        drill.Vault = Vault;
        _lastDrillState = DrillState.InProgress;
    }

    // The drill, not the bar, times the action: the button follows its state. Only the master's copy halts the drill,
    // and it tells the others even when its own button mirrors another player's placing rather than following the drill.
    void FollowDrill()
    {
        if (!HasMountedDrill)
            return;
        var state = MountedDrill!.DrillState;
        if (state is DrillState.Jammed or DrillState.Stopped && state != _lastDrillState)
        {
            if (MPHelper.IsMultiplayer() && ButtonPhotonView.Exists())
                ButtonPhotonView.RPC(state == DrillState.Jammed ? nameof(JammDrillOnServer) : nameof(StopDrillOnServer), RpcTarget.Others);
            ShowHalted(state);
            return;
        }
        if (ActionStatus != Status.InProgress)
            return;
        CurrentDuration = MountedDrill.CurrentDuration;
        _lastDrillState = state;
        // A drill the mission started itself has no owner: the master ends it for everyone.
        if (state == DrillState.Finished && (IsOwnedHere() || GetOwner().Length == 0 && MPHelper.IsServer()))
            RunEverywhere(nameof(EndActionOnServer), EndAction);
    }

    // A halted drill offers its button again for a restart, wherever the halt came from.
    void ShowHalted(DrillState state)
    {
        if (state != _lastDrillState && state == DrillState.Jammed)
            MatchEventLog.WriteInMatch("drill jammed on " + name);
        _lastDrillState = state;
        ActionStatus = Status.Ready;
        FadeScript?.ShowButton();
        FadeScript?.Flash(Enumerations.InfoLogType.Warning);
        ShowPreview();
    }

    /// <summary>The drill has finished: it is put away and the container opens.</summary>
    public override void EndAction()
    {
        if (HasMountedDrill)
        {
            foreach (var region in ResourceManager.AllDrillTriggers ?? [])
                region.RemoveDrill(MountedDrill!);
            MountedDrill!.StopDrillAudio();
            MountedDrill.gameObject.SetActive(false);
        }
        FadeScript?.ResetFlash();
        base.EndAction();
        if (Safe.Exists())
            Safe.OpenDoor();
        if (Vault.Exists())
        {
            Vault.OpenNextDoor();
            Vault.ShowMoneyButtons();
            Vault.GoBack();
        }
    }

    protected override void OnPlacingStopped()
    {
        if (DrillHalted && FadeScript.Exists())
            FadeScript.Flash(Enumerations.InfoLogType.Warning);
    }

    // The master's halt reaches the others' copies, which may not be following the drill at that moment (their button
    // mirrors the owner's last announced status), so each shows the restart itself.
    [PunRPC]
    public void JammDrillOnServer()
    {
        if (!HasMountedDrill)
            return;
        MountedDrill!.JammDrill();
        ShowHalted(DrillState.Jammed);
    }

    [PunRPC]
    public void StopDrillOnServer()
    {
        if (!HasMountedDrill)
            return;
        MountedDrill!.StopDrill();
        ShowHalted(DrillState.Stopped);
    }

    /// <summary>The translucent drill at the mounting place, jammed-looking while the drill waits.</summary>
    public void ShowPreview()
    {
        if (Preview() is { } preview)
            preview.Fade(null, preview.StartingAlpha, 3, DrillHalted);
    }

    public void HidePreview()
    {
        if (Preview() is { } preview)
            preview.Fade(null, 0, 15, false);
    }

    TransparentDrill? Preview()
    {
        if (_preview.Exists())
            return _preview;
        _preview = GetComponentInChildren<TransparentDrill>(true);
        if (_preview.Exists() || Resources.Load<GameObject>(PreviewTemplate) is not { } template)
            return _preview;
        var at = DrillPosition.Exists() ? DrillPosition : transform;
        _preview = Instantiate(template, at.position, at.rotation, transform).GetComponent<TransparentDrill>();
        return _preview;
    }
}
