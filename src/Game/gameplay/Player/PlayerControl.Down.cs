using Engine.Animation;
using Engine.AI;

/// <summary>
/// What happens when health runs out: death in single-player, down and revive in co-op, death and respawn with a
/// short protection in player-versus-player matches.
/// </summary>
public partial class PlayerControl
{
    const float LeastReviveHealth = 300f;
    const float HealObjectiveDuration = 30f;
    const float DeathSequenceDelay = 0.1f;
    const float DeadStateDelay = 1.2f;
    const float RespawnScreenDelay = 0.1f;
    const float ResetHpDelay = 0.2f;
    const float SinglePlayerDeathDamage = 100f;
    const float PointClearance = 5f;
    const string EndMissionPanelName = "EndMissionMVP";
    const string EndMissionV2PanelName = "EndMissionV2";
    const string RespawnScreenPanelName = "RespawnScreen";

    /// <summary>A respawn point: where and facing which way (angles in degrees).</summary>
    public readonly record struct RespawnTransform(Vector3 Position, Vector3 Rotation);

    public bool WaitForRespawn;
    public Vector3 DeadPos;

    public bool _healInProgress;
    public int _nrTimesRevived;
    public bool _callEndScreenOnce;

    static readonly int DownId = Animator.StringToHash("Down");

    public int NrTimesDowned => _nrTimesDowned;

    public int NrTimesRevived => _nrTimesRevived;

    public static int PVPDeathCount => _pvpDeathCount;

    public void StartDownMode(string playerNameArg)
    {
        if (_playerContainer is { GetCoverSc: { } cover } && cover.Exists())
            cover.ExitCover();
        Down = true;
        SetBool(DownId, true);
        AddHealObjective(playerNameArg);
        StopFighting();
        SendToOthers("StartDownMode", playerNameArg, ClientPlayerSendInfo.LocalView is { } view && view.Exists() ? view.ViewID : 0);
        MatchEventLog.WriteInMatch(MatchEventLog.LocalPlayer + " downed");
        _nrTimesDowned++;
        EnableSwitchWeaponsControl = false;
    }

    public void AddHealObjective(string playerNameArg)
    {
        if (!HealButton.Exists())
            return;
        HealButton.gameObject.SetActive(true);
        HealButton.Initialize();
        if (ResourceManager.HudObjectivesInfoControlV2.Exists())
            ResourceManager.HudObjectivesInfoControlV2.AddHeaInfo(transform, HealButton, playerNameArg, HealObjectiveDuration);
    }

    public void ExitDownMode()
    {
        Down = false;
        SetBool(DownId, false);
        if (HealButton.Exists())
            HealButton.gameObject.SetActive(false);
        _nrTimesRevived++;
        EnableSwitchWeaponsControl = true;
    }

    /// <summary>A team-mate's revive: at least the revive floor of health, which also stays for later revives.</summary>
    public void Revive()
    {
        if (DownHealth < LeastReviveHealth)
            DownHealth = LeastReviveHealth;
        Health = DownHealth;
        CurrentDownTimer = DownTimer;
        ExitDownMode();
    }

    /// <summary>Per frame in multiplayer while down and nobody heals: the down time runs out into death.</summary>
    public void UpdateDownTimer()
    {
        var match = MultiplayerManager.Instance.CurrentMatch;
        if (!MPHelper.IsMultiplayer() || match is { ReconnectInProgress: true } || !Down || _healInProgress)
            return;
        CurrentDownTimer -= Time.deltaTime;
        if (CurrentDownTimer >= 0f)
            return;
        if (IsPvP)
        {
            Down = false;
            CurrentDownTimer = DownTimer;
            EnableSwitchWeaponsControl = true;
            if (HealButton.Exists())
                HealButton.gameObject.SetActive(false);
            DiePvp(_shooterId, 0f, Vector3.Zero, _bodyPart);
        }
        else if (PlayerState != Enumerations.PlayerState.Dead)
        {
            Debug.Log("<color=green> PC DEAD </color>");
            CheckDeadDelay();
        }
    }

    /// <summary>Per frame: while a team-mate walks to or kneels at the player, the player is held where the heal began.</summary>
    public void UpdateDownHealState()
    {
        _healInProgress = IsBeingHealed();
        if (_healInProgress)
        {
            transform.position = _posBeforeHeal;
            transform.rotation = _rotationBeforeHeal;
        }
        else
        {
            _posBeforeHeal = transform.position;
            _rotationBeforeHeal = transform.rotation;
        }
    }

    public void CheckDead()
    {
        if (Health > 0f)
            return;
        if (Look.SmallZoom)
            Look.SmallZoomToggle(false);
        Health = 0f;
        DelayedCall(CheckDeadDelay, DeathSequenceDelay);
    }

    public void CheckDeadMP()
    {
        if (DownHealth <= 0f)
            CheckDead();
    }

    /// <summary>The death: the body becomes a ragdoll, panels go, and 1.2 s later the player is dead.</summary>
    public void CheckDeadDelay()
    {
        if (IsSpectating() || UI_PanelControlWithFade.IsPanelActive(EndMissionV2PanelName) || UI_PanelControlWithFade.IsPanelActive(EndMissionPanelName))
            return;
        DelayedCall(SetDeadState, DeadStateDelay);
        UI_PanelControlWithFade.HidePanel();
        if (_playerContainer is { DeadPostEffectSc: { } dead } && dead.Exists())
            dead.ActivateEffect();
        InstantiateRagDoll(SinglePlayerDeathDamage, Vector3.Zero);
        if (ResourceManager.HUDControl.Exists())
            ResourceManager.HUDControl.ShowMissionStatus(false);
    }

    public void SetDeadState()
    {
        PlayerState = Enumerations.PlayerState.Dead;
        EndMissionPanel();
        if (MPHelper.IsMultiplayer() && (IsPvP || (ResourceManager.Players?.Exists(p => p.Exists() && p.gameObject.activeInHierarchy) ?? false)))
            return;
        MissionManager.MissionEnded = true;
    }

    /// <summary>Shows the end-of-mission panel once; not while spectating.</summary>
    public void EndMissionPanel()
    {
        if (IsSpectating() || _callEndScreenOnce)
            return;
        RespawnScreen.HideForEndScreen();
        if (_afkDetector.Exists())
            _afkDetector.StopDetector();
        _callEndScreenOnce = true;
        UI_PanelControlWithFade.ShowPanel(EndMissionPanelName);
    }

    /// <summary>A PvP death: a ragdoll in place of the body, full health for the next life and the respawn screen.</summary>
    public void DiePvp(int playerShooterId, float damage, Vector3 direction, int bodyPart)
    {
        if (WaitForRespawn)
            return;
        if (_playerContainer is { ShootSc: { } shoot } && shoot.Exists())
            shoot.FinishShooting();
        if (Look.SmallZoom)
            Look.SmallZoomToggle(false);
        WaitForRespawn = true;
        DeadPos = transform.position;
        InstantiateRagDoll(damage, direction);
        Health = StartHp;
        Armor = _initialArmor;
        _regeneration.Buffer = 0f;
        _pvpDeathCount++;
        if (MpCheckGameState.Instance is { } state && state.Exists())
            state.TurnOffPlayer(playerShooterId, bodyPart);
        else
            CustomDebug.Log("MpCGS instance is null", "#ffffdd");
        EndAction(false);
        RespawnScreen.PhotonIdOfShooter = playerShooterId;
        CustomInvoke.Invoke(ShowRespawnScreen, RespawnScreenDelay);
    }

    public void ShowRespawnScreen()
    {
        // The shot that ends the match leaves nothing to respawn for, and the screen would replace the end screen.
        if (MissionManager.MissionEnded)
            return;
        RespawnScreen.ShowShooterInfo = true;
        UI_PanelControlWithFade.ShowPanel(RespawnScreenPanelName);
    }

    /// <summary>Back at the team's respawn point with full health, armour and ammunition, protected for a while.</summary>
    public void Respawn()
    {
        WaitForRespawn = false;
        Health = StartHp;
        Armor = _initialArmor;
        _regeneration.Buffer = 0f;
        _finishedProtection = false;
        _respawnProtectionTimer = PvPSettings?.RespawnProtection ?? 0;
        if (IsPvP)
        {
            if (hudHealth.Exists())
                hudHealth.SetPvPProtectionStatus(true);
            SendToOthers("SetProtectionGlowStatus", true, Data.Player.PlayerID ?? string.Empty);
            SetProtectedMaterialState(true);
        }
        CustomInvoke.Invoke(ResetHpOnRespawn, ResetHpDelay);
        var point = GetRespawnPos();
        transform.position = point.Position;
        if (GetComponent<NavMeshAgent>() is { enabled: true } agent)
            agent.Warp(point.Position);
        transform.eulerAngles = point.Rotation;
        gameObject.SetActive(true);
        if (_playerContainer is { GetCoverSc: { } cover } && cover.Exists())
            cover.ExitCover();
        if (MoveSc is { } move)
        {
            move.ResetCurrentCover();
            move.ResetSnapToPosition();
            move.ResetSnapToCover();
            move.ResetInstantMove();
            move.ResetGlobalSpeed();
        }
        Look.SmallZoomToggle(false);
        if (_playerContainer is { LookSc: { } look } && look.Exists())
        {
            look.TurnOffAim();
            look.ResetLookImediate(transform.forward);
            look.ResetAutomaticShooting();
        }
        if (_playerContainer is { ShootSc: { } shoot } && shoot.Exists())
            shoot.FinishShooting();
        // The inventory's weapon list waits for the local inventory; the weapon in the hands is the one it holds.
        if (_playerContainer is { InventorySc.CurrentWeapon: { } weapon } && weapon.Exists() && weapon.IsWeaponInitialize())
        {
            weapon.TurnOffCurrentMuzzle();
            weapon.ResetAmmo();
            weapon.OnReloadEnded();
        }
    }

    /// <summary>The respawn point of the player's team. Without one the player goes back to where he started, never to the origin.</summary>
    public RespawnTransform GetRespawnPos()
    {
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        var team = teams?.GetPlayerTeam(Data.Player.PlayerID ?? string.Empty) ?? -1;
        var point = ResourceManager.RespawnControl.Exists() ? ResourceManager.RespawnControl.GetRespawnPosition(team) : null;
        if (point.Exists())
            return new RespawnTransform(point.transform.position, point.transform.eulerAngles);
        Debug.LogError("<color=#ff5555>Can't find respawn position for team with index " + team + " on respawn</color>");
        if (StartPos == Vector3.Zero)
            return new RespawnTransform(transform.position, transform.eulerAngles);
        return new RespawnTransform(StartPos, StartRotation == Vector3.Zero ? transform.eulerAngles : Rotation.ToEuler(Rotation.LookRotation(StartRotation)));
    }

    /// <summary>The team-mates' rings for this player fill again after his respawn.</summary>
    public void ResetHpOnRespawn()
    {
        if (ClientPlayerSendInfo.Local is { } sender)
            sender.SendHpFill(1f, 1f, 1f);
    }

    public bool PointAvailable(Vector3 pointPosArg, Vector3 playerPosArg) => Vector3.Distance(pointPosArg + Vector3.UnitY, playerPosArg) >= PointClearance;

    bool IsSpectating() => _playerContainer is { LookSc: { } look } && look.Exists() && look.IsInSpectateMod();

    /// <summary>A delayed call that outlives the player's object being hidden by the ragdoll.</summary>
    static void DelayedCall(Action call, float seconds) => CustomInvoke.Invoke(call, seconds);
}
