/// <summary>
/// A hit zone of the local player's body. Enemy bullets hurt the player, scaled by the zone; a companion's bullets
/// only show the protected-hit particle; the player's own and other players' bullets are not counted here.
/// </summary>
public class PlayerBulletHit : Behaviour
{
    public float DamageMultiply = 1f;
    public Enumerations.BodyParts BodyPart = Enumerations.BodyParts.Body;
    PlayerControl? _playerControl;

    protected override void Start() => _playerControl = GetComponentInParent<PlayerControl>();

    public void OnHit(WeaponInterface.HitObjectInfo hitObjectInfo)
    {
        if (hitObjectInfo.WeaponIntersectedWithWall || MissionManager.IntroInProgress || MissionManager.MissionEnded
            || !_playerControl.Exists() || _playerControl.PlayerState == Enumerations.PlayerState.Dead)
            return;
        switch (hitObjectInfo.WeaponOwner)
        {
            case Enumerations.WeaponOwner.Player or Enumerations.WeaponOwner.ServerPlayer:
                return;
            case Enumerations.WeaponOwner.Companion:
                _playerControl.ParticleInstantiateFriendlyFire(hitObjectInfo.RaycastHit.point);
                return;
        }
        var local = ResourceManager.PlayerContainer is { PlayerControlSc: { } control } && control.Exists() ? control : _playerControl;
        var shooter = hitObjectInfo.Shooter.Exists() ? hitObjectInfo.Shooter.transform.position : hitObjectInfo.ShootRay.origin;
        local.TakeDamage(hitObjectInfo.ShootRay.direction, hitObjectInfo.Damage * DamageMultiply, -1, (int)BodyPart, shooter);
        _playerControl.ParticleInstantiate(hitObjectInfo.RaycastHit.point);
        if (ResourceManager.HUDControl is { BloodOverlay: { } blood } && blood.Exists())
            blood.UpdateImages();
    }
}
