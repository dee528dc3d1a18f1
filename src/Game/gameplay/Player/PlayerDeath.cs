using Engine.Animation;
using Engine.AI;

/// <summary>
/// What happens when the local player's health runs out: death in single-player, down and revive in co-op, death and
/// respawn with a short protection in player-versus-player matches.
/// </summary>
public sealed class PlayerDeath(PlayerControl player)
{
    const float LeastReviveHealth = 300f;
    const float HealObjectiveDuration = 30f;
    const float DeathSequenceDelay = 0.1f;
    const float DeadStateDelay = 1.2f;
    const float RespawnScreenDelay = 0.1f;
    const float ResetHpDelay = 0.2f;
    const float SinglePlayerDeathDamage = 100f;
    const string EndMissionPanelName = "EndMissionMVP";
    const string EndMissionV2PanelName = "EndMissionV2";
    const string RespawnScreenPanelName = "RespawnScreen";

    static readonly int DownId = Animator.StringToHash("Down");

    /// <summary>Down and waiting for a revive.</summary>
    public bool Down;
    public float DownTimer = 30f;
    public float CurrentDownTimer;
    public int TimesDowned;
    public int TimesRevived;
    public bool WaitForRespawn;
    public bool EndScreenCalled;

    /// <summary>Where the player fell in his last PvP death.</summary>
    public Vector3 DeadPos;

    bool _healInProgress;
    Vector3 _positionBeforeHeal;
    Quaternion _rotationBeforeHeal = Quaternion.Identity;

    PlayerHealth Health => player.HealthModel;

    Transform Transform => player.transform;

    /// <summary>The down time starts full and the heal holds the player where he stands now.</summary>
    public void Start()
    {
        CurrentDownTimer = DownTimer;
        _positionBeforeHeal = Transform.position;
        _rotationBeforeHeal = Transform.rotation;
    }

    public void StartDownMode(string playerNameArg)
    {
        player.ExitCover();
        Down = true;
        player.SetBool(DownId, true);
        AddHealObjective(playerNameArg);
        player.StopFighting();
        PlayerControl.SendToOthers("StartDownMode", playerNameArg, ClientPlayerSendInfo.LocalView is { } view && view.Exists() ? view.ViewID : 0);
        MatchEventLog.WriteInMatch(MatchEventLog.LocalPlayer + " downed");
        TimesDowned++;
        PlayerControl.EnableSwitchWeaponsControl = false;
    }

    public void AddHealObjective(string playerNameArg)
    {
        var button = player.HealButton;
        if (!button.Exists())
            return;
        button.gameObject.SetActive(true);
        button.Initialize();
        if (ResourceManager.HudObjectivesInfoControlV2.Exists())
            ResourceManager.HudObjectivesInfoControlV2.AddHeaInfo(Transform, button, playerNameArg, HealObjectiveDuration);
    }

    public void ExitDownMode()
    {
        Down = false;
        player.SetBool(DownId, false);
        if (player.HealButton.Exists())
            player.HealButton.gameObject.SetActive(false);
        TimesRevived++;
        PlayerControl.EnableSwitchWeaponsControl = true;
    }

    /// <summary>A team-mate's revive: at least the revive floor of health, which also stays for later revives.</summary>
    public void Revive()
    {
        if (Health.DownHealth < LeastReviveHealth)
            Health.DownHealth = LeastReviveHealth;
        Health.Health = Health.DownHealth;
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
        if (PlayerControl.IsPvP)
        {
            Down = false;
            CurrentDownTimer = DownTimer;
            PlayerControl.EnableSwitchWeaponsControl = true;
            if (player.HealButton.Exists())
                player.HealButton.gameObject.SetActive(false);
            DiePvp(Health.ShooterId, 0f, Vector3.Zero, Health.BodyPart);
        }
        else if (player.PlayerState != Enumerations.PlayerState.Dead)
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
            Transform.position = _positionBeforeHeal;
            Transform.rotation = _rotationBeforeHeal;
        }
        else
        {
            _positionBeforeHeal = Transform.position;
            _rotationBeforeHeal = Transform.rotation;
        }
    }

    /// <summary>A team-mate is reviving this player: walking to it or placing the revive.</summary>
    public bool IsBeingHealed() => player.HealButton is { } button && button.Exists() && button.gameObject.activeInHierarchy
        && button.DownedPlayer == Transform && button.ActionStatus is Enumerations.ActionStatus.Placing or Enumerations.ActionStatus.Approaching;

    public void CheckDead()
    {
        if (Health.Health > 0f)
            return;
        if (Look.SmallZoom)
            Look.SmallZoomToggle(false);
        Health.Health = 0f;
        DelayedCall(player.CheckDeadDelay, DeathSequenceDelay);
    }

    /// <summary>The death: the body becomes a ragdoll, panels go, and 1.2 s later the player is dead.</summary>
    public void CheckDeadDelay()
    {
        if (IsSpectating() || UI_PanelControlWithFade.IsPanelActive(EndMissionV2PanelName) || UI_PanelControlWithFade.IsPanelActive(EndMissionPanelName))
            return;
        DelayedCall(player.SetDeadState, DeadStateDelay);
        UI_PanelControlWithFade.HidePanel();
        if (player.Container is { DeadPostEffectSc: { } dead } && dead.Exists())
            dead.ActivateEffect();
        player.InstantiateRagDoll(SinglePlayerDeathDamage, Vector3.Zero);
        if (ResourceManager.HUDControl.Exists())
            ResourceManager.HUDControl.ShowMissionStatus(false);
    }

    public void SetDeadState()
    {
        player.PlayerState = Enumerations.PlayerState.Dead;
        player.EndMissionPanel();
        if (MPHelper.IsMultiplayer() && (PlayerControl.IsPvP || (ResourceManager.Players?.Exists(p => p.Exists() && p.gameObject.activeInHierarchy) ?? false)))
            return;
        MissionManager.MissionEnded = true;
    }

    /// <summary>Shows the end-of-mission panel once; not while spectating.</summary>
    public void EndMissionPanel()
    {
        if (IsSpectating() || EndScreenCalled)
            return;
        RespawnScreen.HideForEndScreen();
        player.StopAfkDetector();
        EndScreenCalled = true;
        UI_PanelControlWithFade.ShowPanel(EndMissionPanelName);
    }

    /// <summary>A PvP death: a ragdoll in place of the body, full health for the next life and the respawn screen.</summary>
    public void DiePvp(int playerShooterId, float damage, Vector3 direction, int bodyPart)
    {
        if (WaitForRespawn)
            return;
        if (player.Container is { ShootSc: { } shoot } && shoot.Exists())
            shoot.FinishShooting();
        if (Look.SmallZoom)
            Look.SmallZoomToggle(false);
        WaitForRespawn = true;
        DeadPos = Transform.position;
        player.InstantiateRagDoll(damage, direction);
        Health.Refill();
        PlayerControl.CountPvPDeath();
        if (MpCheckGameState.Instance is { } state && state.Exists())
            state.TurnOffPlayer(playerShooterId, bodyPart);
        else
            CustomDebug.Log("MpCGS instance is null", "#ffffdd");
        player.EndAction(false);
        RespawnScreen.PhotonIdOfShooter = playerShooterId;
        CustomInvoke.Invoke(player.ShowRespawnScreen, RespawnScreenDelay);
    }

    public static void ShowRespawnScreen()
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
        Health.Refill();
        Health.StartProtection();
        if (PlayerControl.IsPvP)
            player.ShowProtection(true);
        CustomInvoke.Invoke(player.ResetHpOnRespawn, ResetHpDelay);
        var point = GetRespawnPos();
        Transform.position = point.Position;
        if (player.GetComponent<NavMeshAgent>() is { enabled: true } agent)
            agent.Warp(point.Position);
        Transform.eulerAngles = point.Rotation;
        player.gameObject.SetActive(true);
        player.ExitCover();
        if (player.MoveSc is { } move)
        {
            move.ResetCurrentCover();
            move.ResetSnapToPosition();
            move.ResetSnapToCover();
            move.ResetInstantMove();
            move.ResetGlobalSpeed();
        }
        Look.SmallZoomToggle(false);
        if (player.Container is { LookSc: { } look } && look.Exists())
        {
            look.TurnOffAim();
            look.ResetLookImediate(Transform.forward);
            look.ResetAutomaticShooting();
        }
        if (player.Container is { ShootSc: { } shoot } && shoot.Exists())
            shoot.FinishShooting();
        // The inventory's weapon list waits for the local inventory; the weapon in the hands is the one it holds.
        if (player.Container is { InventorySc.CurrentWeapon: { } weapon } && weapon.Exists() && weapon.IsWeaponInitialize())
        {
            weapon.TurnOffCurrentMuzzle();
            weapon.ResetAmmo();
            weapon.OnReloadEnded();
        }
    }

    /// <summary>The respawn point of the player's team. Without one the player goes back to where he started, never to the origin.</summary>
    public PlayerControl.RespawnTransform GetRespawnPos()
    {
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        var team = teams?.GetPlayerTeam(Data.Player.PlayerID ?? string.Empty) ?? -1;
        var point = ResourceManager.RespawnControl.Exists() ? ResourceManager.RespawnControl.GetRespawnPosition(team) : null;
        if (point.Exists())
            return new(point.transform.position, point.transform.eulerAngles);
        Debug.LogError("<color=#ff5555>Can't find respawn position for team with index " + team + " on respawn</color>");
        if (player.StartPos == Vector3.Zero)
            return new(Transform.position, Transform.eulerAngles);
        return new(player.StartPos, player.StartRotation == Vector3.Zero ? Transform.eulerAngles : Rotation.ToEuler(Rotation.LookRotation(player.StartRotation)));
    }

    bool IsSpectating() => player.Container is { LookSc: { } look } && look.Exists() && look.IsInSpectateMod();

    /// <summary>A delayed call that outlives the player's object being hidden by the ragdoll.</summary>
    static void DelayedCall(Action call, float seconds) => CustomInvoke.Invoke(call, seconds);
}
