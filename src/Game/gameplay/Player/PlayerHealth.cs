using Assets.DataModels;
using Engine.Toolkit.AudioItems;

/// <summary>
/// The local player's health model: starting health and armour, bullet and explosion damage, regeneration, the
/// player-versus-player regeneration and respawn protection, health power-ups, hit sound and particles.
/// </summary>
public sealed class PlayerHealth(PlayerControl player)
{
    /// <summary>Health and armour of a player in a scene started without a profile.</summary>
    public const float StandAloneHealth = 1000f;
    const float ImmortalFloor = 0.05f;
    const int LevelsWithHealthIncrease = 23;
    const float ReconnectRegenerationDelay = 0.1f;
    const string HitParticle = "Particle_Hit_Player_01";
    const string FriendlyHitParticle = "Particle_Hit_Enemy_Protected_01";

    public float Health = 100f;
    public float Armor;
    public float DownHealth;
    public float StartHp = 100f;
    public float InitialHP = 100f;
    public float InitialArmor;
    public float MaxHealth = 100f;
    public float HealthArmorRatio = 0.6f;
    public bool Immortal;
    public readonly PlayerRegeneration Regeneration = new();
    public float RespawnProtectionTimer;
    public bool FinishedProtection = true;

    /// <summary>The shooter and body part of the hit that took the last health; a PvP death after the down time names them.</summary>
    public int ShooterId;
    public int BodyPart;

    static PVP_GroupSettings? PvPSettings => PlayerControl.PvPSettings;

    static bool IsPvP => PlayerControl.IsPvP;

    /// <summary>Starting health, armour and regeneration, from the profile and the settings when player data is loaded.</summary>
    public void SetUp()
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
            Regeneration.Configure(MetaData.Config?.Player, Data.Player.HP, PvPSettings);
        }
        // Also a scene started on its own, so a full player reads full wherever health is a share of the maximum.
        MaxHealth = Health;
        DownHealth = Health * 0.5f;
        Regeneration.Scale(Health, GameSettings.CurrentSettings is { FrameCap: > 0 } profile ? profile.FrameCap : PlayerRegeneration.DefaultFrameCap);
        StartHp = InitialHP = Health;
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

    /// <summary>A bullet hit from a shooter at <paramref name="shooterPosition"/>.</summary>
    public void TakeDamage(Vector3 direction, float damage, int playerShooterId, int bodyPart, Vector3 shooterPosition)
    {
        if (ResourceManager.HUDPlayerHitTextures.Exists() && player.Container is { LookGo: { } look } && look.Exists())
            ResourceManager.HUDPlayerHitTextures.OnHit(look.transform.position - shooterPosition);
        if (MPHelper.IsMultiplayer())
        {
            if (RespawnProtectionTimer > 0f)
                return;
            if (IsPvP)
            {
                if (player.CurrentDownTimer > 0f)
                    player.CurrentDownTimer -= 1f;
                Regeneration.PvPDelay = PvPSettings?.RegenDelay ?? 0f;
            }
            if (Health <= 0f)
                return;
            var loss = ArmourTakes(damage);
            if (!IsPvP)
                Regeneration.Keep(loss);
            LoseHealth(loss);
            PlayHitAudio(Armor);
            if (Health > 0f)
                return;
            Regeneration.Buffer = 0f;
            ShooterId = playerShooterId;
            BodyPart = bodyPart;
            if (!IsPvP || PvPSettings?.Revive == true)
                player.StartDownMode(Data.Player.DisplayName ?? string.Empty);
            else
                player.DiePvp(playerShooterId, damage, direction, bodyPart);
            return;
        }
        if (Health <= 0f)
            return;
        var lost = ArmourTakes(damage);
        Regeneration.Keep(lost);
        LoseHealth(lost);
        PlayHitAudio(Armor);
        player.CheckDead();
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
        if (Immortal && (Health - loss) / InitialHP < ImmortalFloor)
        {
            Health = InitialHP * ImmortalFloor;
            Regeneration.Buffer = 0f;
        }
        else
            Health -= loss;
    }

    /// <summary>Explosion, gas or knock-down damage: no armour, no hit sound, no respawn protection.</summary>
    public void TakeDamageExplosion(GameObject? explosionPosition, float dmg)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || player.PlayerState == Enumerations.PlayerState.Dead || Health <= 0f)
            return;
        var direction = explosionPosition.Exists() ? player.transform.position - explosionPosition.transform.position : Vector3.Zero;
        if (!MPHelper.IsMultiplayer())
        {
            LoseExplosionHealth(dmg, keep: true);
            player.CheckDead();
            return;
        }
        LoseExplosionHealth(dmg, keep: !IsPvP);
        if (Health > 0f)
            return;
        Regeneration.Buffer = 0f;
        if (IsPvP)
            player.DiePvp(-1, dmg, direction, BodyPart);
        else
            player.StartDownMode(Data.Player.DisplayName ?? string.Empty);
    }

    void LoseExplosionHealth(float dmg, bool keep)
    {
        if (Immortal && (Health - dmg) / InitialHP < ImmortalFloor)
        {
            LoseHealth(dmg);
            return;
        }
        Health -= dmg;
        if (keep)
            Regeneration.Keep(dmg);
    }

    /// <summary>Per frame outside PvP: the health the regeneration gives back.</summary>
    public void UpdateRegeneration() => Health += Regeneration.Step(Health, Time.deltaTime);

    /// <summary>Per frame in PvP: after the delay since the last hit, a step of the maximum every timer period.</summary>
    public void UpdatePvPRegeneration() => Health = Regeneration.PvPHealth(Health, MaxHealth, PvPSettings, Time.deltaTime);

    /// <summary>A new life: full health and armour, nothing left to regenerate.</summary>
    public void Refill()
    {
        Health = StartHp;
        Armor = InitialArmor;
        Regeneration.Buffer = 0f;
    }

    /// <summary>After a respawn the player cannot be hurt for the match's protection time.</summary>
    public void StartProtection()
    {
        FinishedProtection = false;
        RespawnProtectionTimer = PvPSettings?.RespawnProtection ?? 0;
    }

    /// <summary>Per frame: the protection counts down; its end is handled once.</summary>
    public void UpdateRespawnProtection()
    {
        if (RespawnProtectionTimer > 0f)
        {
            RespawnProtectionTimer -= Time.deltaTime;
            return;
        }
        if (FinishedProtection)
            return;
        FinishedProtection = true;
        if (IsPvP)
            player.ShowProtection(false);
    }

    /// <summary>The hit sound by how much of the starting armour is left.</summary>
    public void PlayHitAudio(float armor)
    {
        var percent = InitialArmor > 0f ? armor / InitialArmor * 100f : 0f;
        AudioController.PlayPooled(HitSound(percent), player.transform);
    }

    public static string HitSound(float armourPercent) => armourPercent switch
    {
        > 75f => "Player1DamageLv1",
        > 50f => "Player1DamageLv2",
        > 25f => "Player1DamageLv3",
        _ => "Player1DamageLv4",
    };

    /// <summary>
    /// Room under the player for every pooled hit sound and hit particle that can hang on it at once, so the first
    /// hits of a fight grow nothing.
    /// </summary>
    public void ReserveRoomForHits()
    {
        var node = player.transform;
        node.EnsureChildCapacity(node.childCount + AudioController.PooledCount
            + CombatEffectTemplates.CopiesOf(HitParticle) + CombatEffectTemplates.CopiesOf(FriendlyHitParticle));
    }

    public void SpawnHitParticle(Vector3 position, bool friendlyFire)
    {
        var pool = ResourceManager.Pool_Miscellaneous;
        if (!pool.Exists() || pool.Spawn(friendlyFire ? FriendlyHitParticle : HitParticle) is not { } particle)
            return;
        particle.SetParent(player.transform);
        particle.position = position;
    }

    public void PowerupAddHP(float percent) => Health += Health * percent * 0.01f;

    public void PowerupAddArmor(int percent) => Armor += Armor * percent * 0.01f;

    public void StartRegenOnReconnect() => Regeneration.DelayLeft = ReconnectRegenerationDelay;
}
