using Assets.DataModels;
using Engine.Rendering;
using Engine.Animation;
using Engine.Toolkit.AudioItems;

/// <summary>
/// The local player's health model: starting health and armour, bullet and explosion damage, regeneration, the
/// player-versus-player regeneration and respawn protection, health power-ups, hit sound and particles, and the
/// knock-down by a car.
/// </summary>
public partial class PlayerControl
{
    /// <summary>Health and armour of a player in a scene started without a profile.</summary>
    public const float StandAloneHealth = 1000f;
    const float ImmortalFloor = 0.05f;
    const int LevelsWithHealthIncrease = 23;
    const float ReconnectRegenerationDelay = 0.1f;
    const float CarKnockDownDamage = 0.08f;
    const float CarContactTime = 0.5f;
    const float StandUpFirst = 1.2f;
    const float StandUpRepeat = 0.2f;
    const string HitParticle = "Particle_Hit_Player_01";
    const string FriendlyHitParticle = "Particle_Hit_Enemy_Protected_01";

    public float HealthArmorRatio = 0.6f;
    public float MaxHealth = 100f;
    public float _initialHP = 100f;

    public Renderer? _playerRenderer;
    public Material? _defaultPlayerMaterial;
    public Material? _protectedPlayerMaterial;
    HUDHealthControl? _hudHealth;

    static readonly int FallId = Animator.StringToHash("Fall");
    static readonly int FallTypeId = Animator.StringToHash("FallType");

    public float GetCurrentRegenerationAmount
    {
        get => _regeneration.Buffer;
        set => _regeneration.Buffer = value;
    }

    // The regeneration's settings and state under the names the HUD, the match sync and the tests use.
    public float RegenerationPerSecond { get => _regeneration.PerSecond; set => _regeneration.PerSecond = value; }
    public float MaximumRegenerationPercentage { get => _regeneration.MaximumPercentage; set => _regeneration.MaximumPercentage = value; }
    public float MinimumRegenerationPercentage { get => _regeneration.MinimumPercentage; set => _regeneration.MinimumPercentage = value; }
    public float RegenerationDelay { get => _regeneration.Delay; set => _regeneration.Delay = value; }
    public float RegenarationPercentageOfTakenDamage { get => _regeneration.PercentageOfTakenDamage; set => _regeneration.PercentageOfTakenDamage = value; }
    public float _regenerationBuffer { get => _regeneration.Buffer; set => _regeneration.Buffer = value; }

    /// <summary>Health a frame of the graphics profile's frame cap adds; the step itself scales with the frame time.</summary>
    public float _regenerationPerFrame { get => _regeneration.PerFrame; set => _regeneration.PerFrame = value; }
    public float _maximumRegeneration { get => _regeneration.Maximum; set => _regeneration.Maximum = value; }
    public float _minimumRegeneration { get => _regeneration.Minimum; set => _regeneration.Minimum = value; }
    public bool _startRegenerate { get => _regeneration.Flowing; set => _regeneration.Flowing = value; }
    public float _regenerationDalay { get => _regeneration.DelayLeft; set => _regeneration.DelayLeft = value; }
    public float _pvpRegenDelay { get => _regeneration.PvPDelay; set => _regeneration.PvPDelay = value; }
    public float _pvpRegenTimer { get => _regeneration.PvPTimer; set => _regeneration.PvPTimer = value; }

    public float HealthPercentage => Health / MaxHealth;

    public HUDHealthControl? hudHealth => _hudHealth.Exists() ? _hudHealth : _hudHealth = FindObjectOfType<HUDHealthControl>();

    /// <summary>The local player's maximum health; grenade damage is a percentage of it.</summary>
    public static float LocalMaxHealth => ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists() ? control.MaxHealth : StandAloneHealth;

    static bool IsPvP => EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP && MPHelper.IsMultiplayer();

    static PVP_GroupSettings? PvPSettings => MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch;

    /// <summary>Starting health, armour and regeneration, from the profile and the settings when player data is loaded.</summary>
    void SetUpHealth()
    {
        if (!GetDataControl.PlayerDataReceived)
            Health = Armor = StandAloneHealth;
        else
        {
            var health = IsPvP ? PvPHealth() : Data.Player.HP;
            if (health <= 0f)
            {
                // A player who starts without health would be dead before the first shot.
                Debug.LogError("The player's starting health from the profile is " + health + "; the player starts with " + StandAloneHealth + " instead.");
                health = StandAloneHealth;
            }
            var bonus = Data.Player.Powerups.Find(p => p.Type == Enumerations.PowerupType.HP_Bonus);
            Health = health;
            if (bonus is not null)
            {
                Debug.Log("<color=yellow> HP before " + Health + "</color>");
                PowerupAddHP(bonus.Bonus);
                Debug.Log("<color=yellow> HP after " + Health + "</color>");
            }
            _regeneration.Configure(MetaData.Config?.Player, Data.Player.HP, PvPSettings);
        }
        // Also a scene started on its own, so a full player reads full wherever health is a share of the maximum.
        MaxHealth = Health;
        DownHealth = Health * 0.5f;
        _regeneration.Scale(Health, GameSettings.CurrentSettings is { FrameCap: > 0 } profile ? profile.FrameCap : PlayerRegeneration.DefaultFrameCap);
        StartHp = _initialHP = Health;
    }

    /// <summary>The PvP starting health: the base grown level by level by the whole-number increase of each, then the match's multiplier.</summary>
    public static float PvPHealth()
    {
        float health = MetaData.Upgrades?.HP_Base ?? 0;
        var levels = MetaData.Upgrades?.CharacterLevelDic;
        for (var level = 1; level <= LevelsWithHealthIncrease; level++)
        {
            if (levels is not null && levels.TryGetValue(level, out var row))
                health += MathF.Round(health * row.HPIncrease * 0.01f, MidpointRounding.ToEven);
        }
        return health * (PvPSettings?.HpMultiplier ?? 1f);
    }

    /// <summary>A bullet hit from a shooter at <paramref name="ShooterPosition"/>.</summary>
    public void TakeDamage(Vector3 direction, float damage, int playerShooterId, int bodyPart, Vector3 ShooterPosition)
    {
        if (ResourceManager.HUDPlayerHitTextures.Exists() && _playerContainer is { LookGo: { } look } && look.Exists())
            ResourceManager.HUDPlayerHitTextures.OnHit(look.transform.position - ShooterPosition);
        if (MPHelper.IsMultiplayer())
        {
            if (_respawnProtectionTimer > 0f)
                return;
            if (IsPvP)
            {
                if (CurrentDownTimer > 0f)
                    CurrentDownTimer -= 1f;
                _regeneration.PvPDelay = PvPSettings?.RegenDelay ?? 0f;
            }
            if (Health <= 0f)
                return;
            var loss = ArmourTakes(damage);
            if (!IsPvP)
                _regeneration.Keep(loss);
            LoseHealth(loss);
            PlayHitAudio(Armor);
            if (Health > 0f)
                return;
            _regeneration.Buffer = 0f;
            _shooterId = playerShooterId;
            _bodyPart = bodyPart;
            if (!IsPvP || PvPSettings?.Revive == true)
                StartDownMode(Data.Player.DisplayName ?? string.Empty);
            else
                DiePvp(playerShooterId, damage, direction, bodyPart);
            return;
        }
        if (Health <= 0f)
            return;
        var lost = ArmourTakes(damage);
        _regeneration.Keep(lost);
        LoseHealth(lost);
        PlayHitAudio(Armor);
        CheckDead();
    }

    /// <summary>The armour takes its share while it lasts; the health loss is what it leaves.</summary>
    float ArmourTakes(float damage)
    {
        Armor -= HealthArmorRatio * damage;
        if (Armor >= 0f)
            return (1f - HealthArmorRatio) * damage;
        Armor = 0f;
        return damage;
    }

    /// <summary>Health falls by the loss, but an immortal player stops at the floor.</summary>
    void LoseHealth(float loss)
    {
        if (Immortal && (Health - loss) / _initialHP < ImmortalFloor)
        {
            Health = _initialHP * ImmortalFloor;
            _regeneration.Buffer = 0f;
        }
        else
            Health -= loss;
    }

    /// <summary>Explosion, gas or knock-down damage: no armour, no hit sound, no respawn protection.</summary>
    public void TakeDamageExplosion(GameObject? explosionPosition, float dmg)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || PlayerState == Enumerations.PlayerState.Dead || Health <= 0f)
            return;
        var direction = explosionPosition.Exists() ? transform.position - explosionPosition.transform.position : Vector3.Zero;
        if (!MPHelper.IsMultiplayer())
        {
            LoseExplosionHealth(dmg, keep: true);
            CheckDead();
            return;
        }
        LoseExplosionHealth(dmg, keep: !IsPvP);
        if (Health > 0f)
            return;
        _regeneration.Buffer = 0f;
        if (IsPvP)
            DiePvp(-1, dmg, direction, _bodyPart);
        else
            StartDownMode(Data.Player.DisplayName ?? string.Empty);
    }

    void LoseExplosionHealth(float dmg, bool keep)
    {
        if (Immortal && (Health - dmg) / _initialHP < ImmortalFloor)
        {
            LoseHealth(dmg);
            return;
        }
        Health -= dmg;
        if (keep)
            _regeneration.Keep(dmg);
    }

    /// <summary>Per frame outside PvP: the health the regeneration gives back.</summary>
    void UpdateRegeneration() => Health += _regeneration.Step(Health, Time.deltaTime);

    /// <summary>Per frame in PvP: after the delay since the last hit, a step of the maximum every timer period.</summary>
    void UpdatePvPRegeneration() => Health = _regeneration.PvPHealth(Health, MaxHealth, PvPSettings, Time.deltaTime);

    /// <summary>Per frame: the protection counts down; its end is handled once.</summary>
    void UpdateRespawnProtection()
    {
        if (_respawnProtectionTimer > 0f)
        {
            _respawnProtectionTimer -= Time.deltaTime;
            return;
        }
        if (_finishedProtection)
            return;
        _finishedProtection = true;
        if (!IsPvP)
            return;
        SendToOthers("SetProtectionGlowStatus", false, Data.Player.PlayerID ?? string.Empty);
        if (hudHealth.Exists())
            hudHealth.SetPvPProtectionStatus(false);
        SetProtectedMaterialState(false);
    }

    /// <summary>The hit sound by how much of the starting armour is left.</summary>
    public void PlayHitAudio(float armor)
    {
        var percent = _initialArmor > 0f ? armor / _initialArmor * 100f : 0f;
        AudioController.PlayPooled(HitSound(percent), transform);
    }

    public static string HitSound(float armourPercent) => armourPercent switch
    {
        > 75f => "Player1DamageLv1",
        > 50f => "Player1DamageLv2",
        > 25f => "Player1DamageLv3",
        _ => "Player1DamageLv4",
    };

    public void ParticleInstantiate(Vector3 position) => SpawnHitParticle(HitParticle, position);

    public void ParticleInstantiateFriendlyFire(Vector3 position) => SpawnHitParticle(FriendlyHitParticle, position);

    void SpawnHitParticle(string name, Vector3 position)
    {
        var pool = ResourceManager.Pool_Miscellaneous;
        if (!pool.Exists() || pool.Spawn(name) is not { } particle)
            return;
        particle.SetParent(transform);
        particle.position = position;
    }

    public void PowerupAddHP(float Percent) => Health += Health * Percent * 0.01f;

    public void PowerupAddArmor(int Percent) => Armor += Armor * Percent * 0.01f;

    public void StartRegenOnReconnect() => _regeneration.DelayLeft = ReconnectRegenerationDelay;

    /// <summary>A chase car's bumper: the player is thrown down, hurt a little and gets up once the car has passed.</summary>
    public void FallOnHit(Vector3 carDirection)
    {
        if (Down || Fall)
            return;
        if (_playerContainer is { GetCoverSc: { } cover } && cover.Exists())
            cover.ExitCover();
        if (MoveSc is { } move)
        {
            move.ResetCurrentCover();
            move.ResetInstantMove();
        }
        if (_playerContainer is { LookSc: { } look } && look.Exists())
            look.ResetCameraSide();
        TakeDamageExplosion(null, StartHp * CarKnockDownDamage);
        Fall = true;
        SetBool(FallId, true);
        InvokeRepeating(nameof(StandUp), StandUpFirst, StandUpRepeat);
        StopFighting();
        SetFloat(FallTypeId, VectorExt.Angle(transform.forward, carDirection) < 90f ? 0f : 1f);
    }

    public void SetIsInCar() => _resetInCarTimer = CarContactTime;

    public void StandUp()
    {
        if (_resetInCarTimer > 0f)
            return;
        CancelInvoke(nameof(StandUp));
        SetBool(FallId, false);
    }

    public void ResetFall() => Fall = false;

    public void SetProtectedMaterialState(bool state)
    {
        if (_playerRenderer.Exists())
            _playerRenderer.sharedMaterial = state ? _protectedPlayerMaterial : _defaultPlayerMaterial;
    }

    /// <summary>Shooting ends, the aim zoom goes and the hands let go of the weapon.</summary>
    void StopFighting()
    {
        if (_playerContainer is { ShootSc: { } shoot } && shoot.Exists())
            shoot.EndShooting();
        Look.SmallZoomToggle(false);
        if (HandsIK is { } ik)
            ik.Weights = 0f;
    }

    IKControl? _handsIK;

    /// <summary>The player's hand IK, on the player's own object; looked up once, as the menu's idle pose sets it every frame.</summary>
    IKControl? HandsIK => _handsIK.Exists() ? _handsIK : _handsIK = GetComponentInChildren<IKControl>();

    /// <summary>Sends a remote call to the other players on the local player's network view.</summary>
    static void SendToOthers(string call, params object?[] arguments)
    {
        if (MPHelper.IsMultiplayer() && ClientPlayerSendInfo.LocalView is { } view && view.Exists())
            view.RPC(call, Platform.Rooms.RpcTarget.Others, arguments);
    }
}
