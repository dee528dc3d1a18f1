/*
 * Turns a bullet's hit on one body-part collider into feedback on this client and, in PvP, into a
 * damage message. Start finds the receiver on the character above the collider; OnHit then drops
 * the hit, answers it with the protected effect alone, or works out the damage, hands it to the
 * receiver's SendDmg and shows the damage indicator. The victim's health is not changed here.
 */
using Assets.DataModels;

/// <summary>
/// A body-part collider of another player's character: a bullet of the local player that hits it becomes damage for
/// that player's own client in player-versus-player, and only the protected effect in co-operative play.
/// </summary>
public class PlayerServerBulletHit : Behaviour
{
    public const string HitParticle = "Particle_Hit_Enemy_01";
    public const string ProtectedHitParticle = "Particle_Hit_Enemy_Protected_01";

    /// <summary>The damage share of this body part.</summary>
    public float DamageMultiply = 1f;

    public Enumerations.BodyParts BodyPart = Enumerations.BodyParts.Body;

    /// <summary>
    /// Looked up once in Start; while it is null or destroyed, OnHit ignores every hit.
    /// </summary>
    ServerPlayerReceiveInfo? _serverPlayerReceiveInfo;

    protected override void Start() => _serverPlayerReceiveInfo = GetComponentInParent<ServerPlayerReceiveInfo>();

    public void OnHit(WeaponInterface.HitObjectInfo hitObjectInfo)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || hitObjectInfo.MultiplayerShooterPhotonviewID == -1
            || _serverPlayerReceiveInfo is not { } receiver || !receiver.Exists())
        {
            Debug.Log($"PvP hit: view {hitObjectInfo.MultiplayerShooterPhotonviewID} on {name} ignored (intro {MissionManager.IntroInProgress}, ended {MissionManager.MissionEnded}, receiver {_serverPlayerReceiveInfo.Exists()})");
            return;
        }
        var point = hitObjectInfo.RaycastHit.point;
        // Tested before the mode, so a protected player takes no damage in any mode and the hit
        // earns no indicator and no accuracy.
        if (receiver.Character is { Inventory: { IsProtected: true } })
        {
            Debug.Log($"PvP hit: view {hitObjectInfo.MultiplayerShooterPhotonviewID} on protected view {receiver.PhotonViewId}");
            SpawnHitParticles(point, ProtectedHitParticle);
            return;
        }
        if (EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP)
        {
            if (MPHelper.IsMultiplayer())
                SpawnHitParticles(point, ProtectedHitParticle);
            return;
        }
        var settings = MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch;
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        var shooterId = hitObjectInfo.MultiplayerShooterPhotonviewID;
        // With no settings or no team table the damage goes through. GetPlayerTeam gives -1 for a
        // view on no side, so two such players compare equal and do no damage.
        if (settings is { FriendlyFire: false } && teams is not null && teams.GetPlayerTeam(shooterId) == teams.GetPlayerTeam(receiver.PhotonViewId))
        {
            Debug.Log($"PvP hit: view {shooterId} on view {receiver.PhotonViewId} side {teams.GetPlayerTeam(shooterId)}, same side; no damage");
            SpawnHitParticles(point, ProtectedHitParticle);
            return;
        }
        // A bullet of 25 with a settings multiplier of 1 and a body share of 0.5 gives 12.5: the
        // cast sends 12, while the indicator below is worked out from 12.5.
        var damage = hitObjectInfo.Damage * (settings?.DmgMultiplayer ?? 1f) * DamageMultiply;
        var shooter = hitObjectInfo.Shooter.Exists() ? hitObjectInfo.Shooter.transform.position : hitObjectInfo.ShootRay.origin;
        Debug.Log($"PvP hit: view {shooterId} on view {receiver.PhotonViewId} layer {gameObject.layer} {BodyPart}, damage {(int)damage}");
        receiver.SendDmg((int)damage, shooterId, (int)BodyPart, shooter);
        SpawnHitParticles(point, HitParticle);
        var factor = MPHelper.IsMultiplayer() ? (settings?.HpMultiplier ?? 1f) * Data.GetHPFactor() : Data.GetHPFactor();
        DamageIndicatorPanel.Spawn(Data.GetPlayerHP_UI_WithDevider(damage, factor), BodyPart == Enumerations.BodyParts.Head, point);
        if (ResourceManager.HUDAimCircle.Exists())
            ResourceManager.HUDAimCircle.ShowHitArrow();
        // The hit half of the accuracy that PlayerGameplayStats derives from BulletsHit and
        // BulletsShoot; only hits that passed the returns above count.
        if (PlayerGameplayStats.Instance is { } stats && stats.Exists() && stats.StatPoints.TryGetValue(shooterId, out var shooterStats))
            shooterStats.BulletsHit++;
    }

    public void SpawnHitParticles(Vector3 position, string particleName)
    {
        if (ResourceManager.SpawnMisc(particleName) is not { } effect)
            return;
        // Parented to the collider, so the effect moves along with the body part.
        effect.SetParent(transform);
        effect.position = position;
    }
}
