using Engine.Toolkit.AudioItems;
using Engine.Toolkit.Devices;
using Platform.Rooms;

/// <summary>
/// An enemy's health: bullet hits and explosions lower it, the client whose hit kills decides the death, the master
/// runs it everywhere. The death counts for the wave, drops the shield, leaves a ragdoll and hands the object back to
/// its pool. Damage between clients travels as a percentage of maximum health.
/// </summary>
public partial class EnemyAi_BaseControl : Behaviour
{
    const string PlayerName = "Player";
    const string PlayerTag = "Player";
    const string DamageSound = "EnemyDamage";
    const string PainSound = "HitEnemyGeneralPain";
    const int PainChancePercent = 30;
    const float FirstHitAssistSeconds = 10f;
    const float LaterHitAssistSeconds = 5f;
    const float DamageNumberScale = 2.5f;
    const float AssistPercent = 40f;
    static readonly Vector3 Hidden = new(0f, -1000f, 0f);

    [NonSerialized] EnemyAi_Container? _enemy;
    [NonSerialized] HUDHealthbarEnemy? _healthBar;
    [NonSerialized] GameObject? _healthBarGO;
    [NonSerialized] string? _barLabel;
    [NonSerialized] string? _barLabelCategory;
    [NonSerialized] string? _barLabelName;

    /// <summary>Current health; set to the enemy's maximum at each spawn.</summary>
    public float _health = -1f;

    /// <summary>This client decided the death and waits for the death order; further hits are ignored.</summary>
    [NonSerialized] public bool IsDiedLocaly;

    /// <summary>Recent damage per shooter network id, for assists.</summary>
    [NonSerialized] public Dictionary<int, ShooterTimer> ShooterTimers = [];

    EnemyAi_Container? Enemy => _enemy.Exists() ? _enemy : _enemy = GetComponent<EnemyAi_Container>();

    float MaxHealth => Enemy?.Parameters.Basic.Health ?? 0f;

    protected override void Awake() => SetOnSpawn();

    public float GetCurrentHealth() => _health;

    public bool IsDead => _health <= 0f || Enemy is { } enemy && enemy.SensoryData.IsDead;

    public void SetOnSpawn() => _health = MaxHealth;

    public void ClearShooterTimers() => ShooterTimers.Clear();

    /// <summary>
    /// Makes the floating bar from the enemy's template under the HUD's bar panel, set up once for the template's tuning
    /// and switched off; run for each pooled copy while the mission loads, so that a first switch-on in a fight makes
    /// neither the bar nor its label nor its text layout.
    /// </summary>
    public void PrepareHpBar()
    {
        if (_healthBar.Exists() || Enemy is not { HpBar: { } template } enemy || !template.Exists())
            return;
        _healthBarGO = Instantiate(template);
        var parent = ResourceManager.GetHpBarParent();
        _healthBarGO.transform.SetParent(parent.Exists() ? parent.transform : null, false);
        _healthBar = _healthBarGO.GetComponent<HUDHealthbarEnemy>();
        if (!_healthBar.Exists())
            return;
        _healthBarGO.SetActive(true);
        SetUpBar(_healthBar, enemy);
        _healthBarGO.SetActive(false);
    }

    /// <summary>Health to maximum and the floating bar, made once from the enemy's template, set up for this spawn and hidden.</summary>
    public void SetHpBar()
    {
        PrepareHpBar();
        _health = MaxHealth;
        if (!_healthBar.Exists() || Enemy is not { } enemy)
            return;
        _healthBarGO!.SetActive(true);
        var parent = ResourceManager.GetHpBarParent();
        _healthBarGO.transform.SetParent(parent.Exists() ? parent.transform : null, false);
        SetUpBar(_healthBar, enemy);
    }

    void SetUpBar(HUDHealthbarEnemy bar, EnemyAi_Container enemy)
    {
        var basic = enemy.Parameters.Basic;
        basic.EnemyHealthSegments = Math.Clamp(basic.EnemyHealthSegments, HUDHealthbarEnemy.MinSegments, HUDHealthbarEnemy.MaxSegments);
        bar.Initialize(basic.EnemyHealthSegments, basic.Level, BarLabel(basic), MaxHealth, transform, null);
        bar.Hide();
    }

    // The bar's label, built again only when the tuning names the enemy differently.
    string BarLabel(EnemyAi_Parameters.BasicParameters basic)
    {
        if (_barLabel is null || _barLabelCategory != basic.EnemyCatagoryName || _barLabelName != basic.EnemyName)
        {
            _barLabelCategory = basic.EnemyCatagoryName;
            _barLabelName = basic.EnemyName;
            _barLabel = basic.EnemyCatagoryName + "\n" + basic.EnemyName;
        }
        return _barLabel;
    }

    /// <summary>Shown on each frame the player's aim rests on the enemy.</summary>
    public void ShowHealthBar()
    {
        if (_healthBar.Exists())
            _healthBar.Show();
    }

    public void HideHealthBar()
    {
        if (_healthBar.Exists())
            _healthBar.Hide();
    }

    void ShowHealth(Enumerations.BodyParts part)
    {
        if (_healthBar.Exists())
            _healthBar.OnHit(part, _health);
    }

    /// <summary>The late joiner's health as the master reports it.</summary>
    public void SetHealthOnReconnect(short healthArg)
    {
        if (!_healthBar.Exists())
            SetHpBar();
        _health = healthArg;
        if (_healthBarGO.Exists())
            _healthBarGO.SetActive(true);
        ShowHealth(Enumerations.BodyParts.Body);
    }

    // After the frame's updates, so the player's aim, which shows the bar during its update, keeps it shown.
    protected override void LateUpdate() => HideHealthBar();

    protected override void Update()
    {
        // The pairs, not Values: the first read of Values makes the dictionary's view of them.
        foreach (var (_, timer) in ShooterTimers)
        {
            if (timer.ShootDuration > 0f)
                timer.ShootDuration -= Time.deltaTime;
        }
    }

    /// <summary>A bullet's damage after the body part's factor; a health below 0 kills, exactly 0 does not.</summary>
    public void BulletHit(float damage, WeaponInterface.HitObjectInfo hit, Enumerations.BodyParts part)
    {
        var shooter = hit.Shooter;
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || Enemy is not { } enemy)
            return;
        // Another player's character on this client: that player's own client applies the hit.
        if (shooter.Exists() && shooter.CompareTag(PlayerTag) && shooter.name != PlayerName)
            return;
        _health -= damage;
        ShowHealth(part);
        var byLocalPlayer = shooter.Exists() && shooter.name == PlayerName;
        if (byLocalPlayer)
            DamageIndicatorPanel.Spawn((int)Math.Round(damage * DamageNumberScale, MidpointRounding.ToEven), part == Enumerations.BodyParts.Head, hit.RaycastHit.point);
        enemy.SensoryData.TakenDamageWhileMoveOrHide += damage;
        enemy.SensoryData.TakenDamageShooterID = hit.MultiplayerShooterPhotonviewID;
        var percent = Percent(damage);
        if (MPHelper.IsMultiplayer())
            Send(nameof(TakeDamegeOnServer), RpcTarget.Others, percent, hit.MultiplayerShooterPhotonviewID);
        CountForAssist(hit.MultiplayerShooterPhotonviewID, percent);
        if (_health < 0f)
        {
            var headshot = part == Enumerations.BodyParts.Head && shooter.Exists() && shooter == ResourceManager.PlayerGameObject;
            if (headshot && ResourceManager.HUDControl.Exists())
                ResourceManager.HUDControl.SpawnHeadshotLabel();
            if (byLocalPlayer)
                LogKillChallenges(part);
            _health = 0f;
            var colliderName = hit.RaycastHit.collider.Exists() ? hit.RaycastHit.collider.gameObject.name : null;
            Kill(colliderName, DamageTimes100(hit.Damage), hit.ShootRay.direction, hit.MultiplayerShooterPhotonviewID, headshot);
            Haptics.Play(HapticType.MediumImpact);
            AudioController.PlayPooled(PainSound, transform.position);
            return;
        }
        AudioController.PlayPooled(DamageSound, transform.position);
        if (GameRandom.Range(1, 100) <= PainChancePercent)
            AudioController.PlayPooled(PainSound, transform.position);
    }

    /// <summary>Explosion damage; true when it killed the enemy (exactly 0 health kills).</summary>
    public bool TakeDamageExplosion(GameObject explosion, float dmg)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || Enemy is not { } enemy || enemy.SensoryData.IsDead || IsDiedLocaly)
            return false;
        _health -= dmg;
        ShowHealth(Enumerations.BodyParts.Body);
        enemy.SensoryData.TakenDamageWhileMoveOrHide += dmg;
        if (MPHelper.IsMultiplayer())
            Send(nameof(TakeDamegeOnServer), RpcTarget.Others, Percent(dmg), (short)-1);
        if (_health > 0f)
            return false;
        _health = 0f;
        var away = transform.position - explosion.transform.position;
        var direction = away.Length() > 1e-5f ? Vector3.Normalize(away) : Vector3.Zero;
        Kill(null, DamageTimes100(dmg), direction, -1, false);
        KillEffect();
        Haptics.Play(HapticType.MediumImpact);
        AudioController.PlayPooled(PainSound, transform.position);
        return true;
    }

    // Damage between clients is sent as 32-bit values, so large hits do not wrap.
    int Percent(float damage) => MaxHealth > 0f ? (int)(damage / MaxHealth * 100f) : 0;

    static int DamageTimes100(float damage) => float.IsFinite(damage) ? (int)(damage * 100f) : 0;

    void CountForAssist(short shooterId, int percent)
    {
        var stats = PlayerGameplayStats.Instance;
        if (!stats.Exists() || !stats.StatPoints.TryGetValue(shooterId, out var points))
            return;
        points.BulletsHit++;
        if (ShooterTimers.TryGetValue(shooterId, out var timer))
        {
            timer.ShootDuration = LaterHitAssistSeconds;
            timer.DmgPrecentage += percent;
        }
        else
            ShooterTimers[shooterId] = new ShooterTimer(FirstHitAssistSeconds, percent);
    }

    void Kill(string? colliderName, int damage, Vector3 direction, short shooterId, bool headshot)
    {
        if (MPHelper.IsMultiplayer())
        {
            IsDiedLocaly = true;
            Send(nameof(StartDie), RpcTarget.All, colliderName, damage, direction, shooterId, headshot);
        }
        else
            Die(colliderName, damage, direction, shooterId, headshot);
    }

    void Send(string call, RpcTarget target, params object?[] arguments)
    {
        var view = Enemy?.PhotonViewEnemy;
        if (view.Exists() && view.ViewID != 0)
            view.RPC(call, target, arguments);
    }

    /// <summary>
    /// Remote call "TakeDamegeOnServer": another client's hit as a percentage of maximum health. Accepted only from the
    /// player who owns the shooter it names (any player of the room for explosions, shooter -1). It never kills here:
    /// health stops at 1 and the death comes from the killer, or, should that order be lost, from the master itself.
    /// </summary>
    [PunRPC]
    public void TakeDamegeOnServer(int dmg, short shooterID, PhotonMessageInfo info)
    {
        if (!FromShooter(info, shooterID) || Enemy is not { } enemy || enemy.SensoryData.IsDead)
            return;
        var amount = MaxHealth * dmg * 0.01f;
        _health -= amount;
        if (MPHelper.IsServer())
        {
            enemy.SensoryData.TakenDamageShooterID = shooterID;
            enemy.SensoryData.TakenDamageWhileMoveOrHide += amount;
        }
        var killing = _health < 0f;
        if (killing)
            _health = 1f;
        if (amount != 0f)
            ShowHealth(Enumerations.BodyParts.Body);
        if (killing && MPHelper.IsServer())
            StartDie(null, DamageTimes100(amount), Vector3.Zero, shooterID, false);
    }

    /// <summary>Remote call "StartDie": a player's hit killed the enemy; the master runs the death and orders it everywhere.</summary>
    [PunRPC]
    public void StartDie(string? hitObjectColliderName, int damage, Vector3 directionOfForce, short shooterPhotonId, bool isHeadshot, PhotonMessageInfo info)
    {
        if (info.Sender is null || PhotonNetwork.CurrentRoom?.GetPlayer(info.Sender.ActorNumber) is null)
        {
            Debug.LogWarning($"\"StartDie\" for {name} from a sender outside the room; ignored.");
            return;
        }
        StartDie(hitObjectColliderName, damage, directionOfForce, shooterPhotonId, isHeadshot);
    }

    void StartDie(string? hitObjectColliderName, int damage, Vector3 directionOfForce, short shooterPhotonId, bool isHeadshot)
    {
        if (!MPHelper.IsServer())
            return;
        // The order goes out before the death here, which takes the view's id away and with it the way to the copies.
        Send(nameof(Die), RpcTarget.Others, hitObjectColliderName, damage, directionOfForce, shooterPhotonId, isHeadshot);
        Die(hitObjectColliderName, damage, directionOfForce, shooterPhotonId, isHeadshot);
    }

    /// <summary>Remote call "Die": the master's death order.</summary>
    [PunRPC]
    public void Die(string? hitObjectColliderName, int damage, Vector3 directionOfForce, short shooterPhotonId, bool isHeadshot, PhotonMessageInfo info)
    {
        if (info.Sender is not { IsMasterClient: true })
        {
            Debug.LogWarning($"\"Die\" for {name} from a player who is not the master client; ignored.");
            return;
        }
        Die(hitObjectColliderName, damage, directionOfForce, shooterPhotonId, isHeadshot);
    }

    /// <summary>The death sequence; a second order for the same spawn does nothing.</summary>
    public void Die(string? hitObjectColliderName, int damage, Vector3 directionOfForce, short shooterPhotonId, bool isHeadshot)
    {
        if (Enemy is not { } enemy || enemy.SensoryData.IsDead)
            return;
        if (shooterPhotonId != -1)
            LogKillAndAssists(shooterPhotonId, isHeadshot);
        IsDiedLocaly = false;
        enemy.SensoryData.IsDead = true;
        enemy.Wave?.KilledEnemy(enemy.EnemyTypeIndex);
        if (MPHelper.IsMultiplayer())
            MatchEventLog.Write("enemy " + enemy.name + " killed by view " + shooterPhotonId);
        if (MPHelper.IsMultiplayer() && enemy.PhotonViewEnemy.Exists())
            enemy.PhotonViewEnemy.ViewID = 0;
        StopTree(enemy);
        if (enemy.Shield.Exists())
            enemy.Shield.Detach();
        enemy.TargetArea = null;
        enemy.StayInArea = false;
        SpawnRagdoll(enemy, hitObjectColliderName, damage / 100f, directionOfForce);
        PickAmmoButtonControl.DropAmmo(transform.position);
        transform.position = Hidden;
        ReturnToPool();
        MissionControl.CheckKilledCops();
        ResetEnemy();
    }

    // The local player's kill: the kill effect and one kill point, a head kill counted as a headshot only. Another
    // player's kill: an assist for each recent shooter whose share of the health was above the assist mark.
    void LogKillAndAssists(short shooterId, bool headshot)
    {
        var stats = PlayerGameplayStats.Instance;
        var local = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.CharacterPosition : null;
        if (local.Exists() && local.NetworkID == shooterId)
        {
            KillEffect();
            if (stats.Exists())
                stats.LogStats(headshot ? Enumerations.StatPointsType.Headshot : Enumerations.StatPointsType.Kill, shooterId);
            return;
        }
        if (!stats.Exists())
            return;
        foreach (var (id, timer) in ShooterTimers)
        {
            if (id != shooterId && timer.ShootDuration > 0f && timer.DmgPrecentage > AssistPercent)
                stats.LogStats(Enumerations.StatPointsType.Assist, id);
        }
    }

    static void KillEffect()
    {
        var effect = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.KillPostEffectSc : null;
        if (effect.Exists())
            effect.ActivateEffect();
    }

    static void StopTree(EnemyAi_Container enemy)
    {
        var tree = enemy.BehaviorTree;
        if (!tree.Exists())
            return;
        tree.enabled = false;
        tree.DisableBehavior();
        tree.ExternalBehavior = null;
        if (BehaviourManagerControl.Instance is { } scheduler && scheduler.Exists())
        {
            scheduler.RemoveBehaviorTree(tree);
            scheduler.ReleaseBehaviour(enemy.gameObject);
        }
    }

    static void SpawnRagdoll(EnemyAi_Container enemy, string? colliderName, float damage, Vector3 direction)
    {
        var pool = ResourceManager.Pool_RagDolls;
        if (enemy.RagDoll.Length == 0 || !pool.Exists() || !pool.ContainsPrefabPool(enemy.RagDoll) || pool.Spawn(enemy.RagDoll) is not { } spawned)
            return;
        if (spawned.TryGetComponent<EnemyRagDoll>(out var ragdoll))
            ragdoll.InitalizeRagdoll(enemy.gameObject, colliderName, damage, direction);
    }

    /// <summary>Hands the object back to its pool, or hides it when no pool spawned it.</summary>
    public void ReturnToPool()
    {
        var pool = ResourceManager.Pool_Miscellaneous;
        if (pool.Exists() && pool.IsSpawned(transform))
            pool.Despawn(transform);
        else if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }

    /// <summary>Clean-up at death: ticket, doors, controls and the live-enemy list let go of the enemy.</summary>
    public void ResetEnemy()
    {
        if (_healthBar.Exists())
            _healthBar.HideAndDestroy();
        IsDiedLocaly = false;
        if (Enemy is not { } enemy)
            return;
        if (ResourceManager.Tickets.Exists())
            ResourceManager.Tickets.ReleaseTicket(gameObject);
        if (ResourceManager.TargetArrowContainer.Exists())
            ResourceManager.TargetArrowContainer.RemoveArrow(gameObject);
        if (enemy.Anim.Exists())
            enemy.Anim.SetBool("Reload", false);
        ResourceManager.AllCopsEnemyAiNew.Remove(enemy);
        enemy.GrenadeControl?.DropGrenade();
        enemy.ShootControl?.StopShoot();
        enemy.CoverControl?.ResetCoverControl();
        enemy.MoveControl?.ResetMoveControl();
        enemy.DismountDrillControl?.ResetDismountBuffer();
    }

    static bool FromShooter(PhotonMessageInfo info, short shooterId)
    {
        if (info.Sender is null || PhotonNetwork.CurrentRoom?.GetPlayer(info.Sender.ActorNumber) is null)
        {
            Debug.LogWarning("\"TakeDamegeOnServer\" from a sender outside the room; ignored.");
            return false;
        }
        if (shooterId == -1 || PhotonView.Find(shooterId) is { } view && view.OwnerActorNr == info.Sender.ActorNumber)
            return true;
        Debug.LogWarning($"\"TakeDamegeOnServer\" naming shooter {shooterId} from player {info.Sender.ActorNumber}, who does not own it; ignored.");
        return false;
    }
}
