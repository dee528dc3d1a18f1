public partial class Ak47
{
    const int RemoteAmmo = 1000;
    /// <summary>
    /// Largest deviation per axis at accuracy 0: 0.025, a quarter of what AI shooters get at a
    /// spread of 1.
    /// </summary>
    const float RemoteSpread = 0.1f * 0.25f;
    const float RemoteRayLength = 50f;

    /// <summary>One shot: the rays of the shooter kind, a hit record per ray that hits, a tracer per ray, one bullet.</summary>
    void Shot(float accuracy)
    {
        // The set-up runs first because it aims `_bulletRay` and sets `_rayCastDistance`, which
        // the loop below reads. Only the player and remote players use the accuracy passed in;
        // enemies and companions take theirs from their own parameters.
        switch (weaponOwner)
        {
            case Enumerations.WeaponOwner.Player:
                SetUpPlayerShoot(accuracy);
                break;
            case Enumerations.WeaponOwner.Enemy:
                SetUpEnemyShoot();
                break;
            case Enumerations.WeaponOwner.Companion:
                SetUpCompanionShoot();
                break;
            case Enumerations.WeaponOwner.ServerPlayer:
                SetUpServerPlayerShoot(accuracy);
                break;
        }
        for (var i = 0; i < _bulletRay.Length; i++)
        {
            var ray = _bulletRay[i];
            // Despite its name, the mask selects the layers a ray can hit. The hit lands in a
            // shared field that `FireBulletRay` reads, so each hit must be delivered before the
            // next ray is cast.
            if (Physics.Raycast(ray, out _hitInfo, _rayCastDistance, MaskToIgnore))
                FireBulletRay(ray);
            // The tracer's own ray test draws from the seeded random source, so it starts where the shot is reckoned from.
            if (FireTrailStartPoition.Exists())
                InstantiateTrail.MakeTrail(new Ray(ShotOrigin, ray.direction.Normalized()));
        }
        ShootCounter++;
        _numberOfShootBullets++;
        // One bullet per shot however many pellets flew. `Update` calls `CheckEmptyClip` right
        // after the shot, so a clip that reaches 0 here has its reload scheduled in the same
        // frame.
        BulletsInClip--;
        CapacityProperties.TotalAmmo--;
        _burstModeCurrenBullets--;
        AccuracyReduction();
        InstantiateMuzzle();
        PlaySound();
        if (weaponOwner != Enumerations.WeaponOwner.Player)
            return;
        if (PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.LogShot();
        // Must follow the decrement: in the first tutorial a total of 30 drops to 29 above and is
        // put back to 30 here.
        TutorialSaftyCheck();
        if (Hammer is not null)
            StartRoutine(SetHammerOnShoot(Hammer.Delay));
        ChallengeControl.LogChallenge(1, Enumerations.ChallengeActionValue.Fire, Enumerations.MiscForChallenges.Bullets);
        // With `BurstBullets` at 3, the third shot brings the counter to 0, refills it and starts
        // the pause, during which `Update` returns before firing.
        if (BurstMode && _burstModeCurrenBullets <= 0)
        {
            _burstModeCurrenBullets = BurstBullets;
            _burstModeCurrenPause = BurstPause;
        }
    }

    /// <summary>Damage with its fall-off over distance and the shooter's factors, delivered as "OnHit".</summary>
    public void FireBulletRay(Ray ray)
    {
        // Distance counts from `ShotOrigin`, not from the ray's own origin, which for the player
        // comes from the camera. A remote player's bullet keeps factor 1.
        var damage = FallOff(DamageProperties, Vector3.Distance(ShotOrigin, _hitInfo.point)) * weaponOwner switch
        {
            Enumerations.WeaponOwner.Player or Enumerations.WeaponOwner.Companion => _globalDamagePlayer,
            Enumerations.WeaponOwner.Enemy => EnemyMultiplier() * _globalDamegeEnemy,
            _ => 1f,
        };
        // One record is refilled for every hit, so a receiver that keeps the reference sees the
        // next hit's values.
        _hitObjectInfo.Damage = damage;
        _hitObjectInfo.ObjectDamage = ObjectDamage;
        _hitObjectInfo.ShootRay = ray;
        _hitObjectInfo.RaycastHit = _hitInfo;
        _hitObjectInfo.Shooter = _weaponCarier;
        _hitObjectInfo.ShootingRayMask = MaskToIgnore;
        _hitObjectInfo.MultiplayerShooterPhotonviewID = _mpCharacterPhotonId;
        _hitObjectInfo.WeaponOwner = weaponOwner;
        if (_hitInfo.collider.Exists())
            _hitInfo.collider.gameObject.SendMessage("OnHit", _hitObjectInfo, false);
    }

    /// <summary>Full damage up to the minimum range, 0.4 of it from the maximum range, linear between.</summary>
    public static float FallOff(DamageClass damage, float distance)
    {
        var (full, min, max) = (damage.BulletDamage, damage.MinimumWeaponRange, damage.MaximumWeaponRange);
        if (distance <= min)
            return full;
        if (distance >= max)
            return 0.4f * full;
        // With full damage 50 and ranges 10 and 30, a hit at 20 gives 50 * (1 - 0.6 * 10 / 20) =
        // 35. Equal ranges never divide by zero here, since the two returns above then cover every
        // distance.
        return full * (1f - 0.6f * (distance - min) / (max - min));
    }

    static float EnemyMultiplier() => MPHelper.IsMultiplayer() && ResourceManager.Tickets.Exists() ? ResourceManager.Tickets.DmgMultiplier : 1f;

    void SetUpPlayerShoot(float accuracy)
    {
        CameraShake.RecoilCamera();
        RecoilOnShoot();
        StartRoutine(InstantiateShell(Hammer?.DelayShell ?? 0f));
        if (SmokeBurstPercentToShow >= GameRandom.Range(0, 100))
            PlaySmokeBurst();
        if (_playerContainer.Exists() && _playerContainer.ShootSc.Exists())
            _playerContainer.ShootSc.IncriseRecoilOnShoot();
        // The shot carries the shooter's view id: another player's body takes damage only from a bullet that names him.
        _mpCharacterPhotonId = _characterContainer is { CharacterPosition: { } position } ? (short)position.NetworkID : (short)-1;
        if (ResourceManager.IsGameCameraEnabled())
        {
            var camera = ResourceManager.GameCamera!;
            var centre = CrosshairPoint();
            for (var i = 0; i < _bulletRay.Length; i++)
            {
                // The offset is in screen pixels: with a `CrosshairDiameter` of 40 and accuracy
                // 0.75, each axis strays up to 10 pixels, and accuracy 1 hits the centre exactly.
                var x = (1f - accuracy) * GameRandom.Range(-CrosshairDiameter, CrosshairDiameter);
                var y = (1f - accuracy) * GameRandom.Range(-CrosshairDiameter, CrosshairDiameter);
                // Runs per pellet, so the pellets of one shotgun blast are spread over the
                // quadrants too.
                var offset = CheckQuadrants(new Vector2(x, y));
                _bulletRay[i] = camera.ScreenPointToRay(new Vector3(centre.X + offset.X, centre.Y + offset.Y, centre.Z));
            }
        }
        _rayCastDistance = PlayerRayLength;
    }

    static Vector3 CrosshairPoint()
    {
        var crosshair = ResourceManager.Crosshair;
        if (!crosshair.Exists())
            return new Vector3(Engine.Rendering.Screen.width * 0.5f, Engine.Rendering.Screen.height * 0.5f, 0f);
        var point = MathHelper.RectTransformToScreenSpace(crosshair);
        return new Vector3(point.X, point.Y, 0f);
    }

    void SetUpEnemyShoot()
    {
        var shooter = _enemyContainer.Exists() ? _enemyContainer.GetComponent<EnemyAi_ShootControl>() : null;
        if (shooter.Exists())
        {
            // The parameter is named accuracy but serves as a spread: a larger value scatters the
            // rays more, the reverse of the player's accuracy.
            AimRays(shooter!.ShootingRay, _enemyContainer!.Parameters.Weapon.Accuracy);
            MaskToIgnore = MaskToIgnoreForEnemy;
            _enemyContainer.GetComponent<RecoilAnimation>()?.Recoil(Type == Enumerations.WeaponType.Sniper ? 0.005f : 0.5f);
        }
        // Nothing beyond the weapon's maximum range is hit, whereas the player's rays reach 100
        // whatever the weapon.
        _rayCastDistance = DamageProperties.MaximumWeaponRange;
    }

    void SetUpCompanionShoot()
    {
        var shooter = _companionContainer.Exists() ? _companionContainer.GetComponent<CompanionAi_ShootControl>() : null;
        if (shooter.Exists())
        {
            AimRays(shooter!.ShootingRay, _companionContainer!.Parameters.Weapon.Accuracy);
            // Recoil is added once per pellet here, but once per shot for an enemy.
            for (var i = 0; i < _bulletRay.Length; i++)
                _companionContainer.GetComponent<RecoilAnimation>()?.Recoil(1f);
        }
        _rayCastDistance = DamageProperties.MaximumWeaponRange;
    }

    // A remote player's weapon never runs dry here: that player's own client counts the ammunition.
    void SetUpServerPlayerShoot(float accuracy)
    {
        // `Update` returns early without a character container, so it is present whenever a shot
        // comes from there.
        var aim = _characterContainer!.AimControlPlayer;
        if (aim.Exists())
        {
            for (var i = 0; i < _bulletRay.Length; i++)
            {
                CapacityProperties.TotalAmmo = RemoteAmmo;
                // At accuracy 0.6 each axis strays by up to 0.4 * 0.025 = 0.01.
                var spread = (1f - accuracy) * RemoteSpread;
                var d = aim.ShootingRay.direction + new Vector3(spread * GameRandom.Range(-1f, 1f), spread * GameRandom.Range(-1f, 1f), spread * GameRandom.Range(-1f, 1f));
                _bulletRay[i] = new Ray(aim.ShootingRay.origin, d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d));
                RecoilOnShoot();
            }
        }
        _rayCastDistance = RemoteRayLength;
    }

    // Each ray deviates from the aim ray by up to a tenth of the spread per axis.
    void AimRays(Ray aim, float spread)
    {
        for (var i = 0; i < _bulletRay.Length; i++)
        {
            var d = aim.direction;
            d += new Vector3(Deviation(spread), Deviation(spread), Deviation(spread));
            // Normalizing a vector of almost no length would divide by nearly zero and could yield
            // NaN, so such a ray gets a zero direction.
            _bulletRay[i] = new Ray(aim.origin, d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d));
        }
    }

    static float Deviation(float spread) => AiSpread * spread * GameRandom.Range(-1f, 1f);

    /// <summary>
    /// Spreads consecutive player shots over the four quadrants around the crosshair before any is used twice:
    /// an offset in a used quadrant is mirrored into the first free one.
    /// </summary>
    public Vector2 CheckQuadrants(Vector2 offset)
    {
        var q = Quadrant(offset);
        if (quadrants[q] == 0)
        {
            quadrants[q] = 1;
            return offset;
        }
        // The cast keeps this a search for a short; a boxed int 0 would equal no element.
        var c = Array.IndexOf(quadrants, (short)0);
        if (c < 0)
        {
            // All four are used: a new round starts in a random quadrant, so rounds do not all
            // begin alike.
            Array.Clear(quadrants);
            c = GameRandom.Range(0, 4);
        }
        quadrants[c] = 1;
        // Only the signs change, so the shot keeps its distance from the crosshair: (3, -2) with
        // quadrant 3 used and 0 free becomes (3, 2).
        var (x, y) = (MathF.Abs(offset.X), MathF.Abs(offset.Y));
        return c switch
        {
            0 => new Vector2(x, y),
            1 => new Vector2(-x, y),
            2 => new Vector2(-x, -y),
            _ => new Vector2(x, -y),
        };
    }

    /// <summary>
    /// Numbered counter-clockwise from the upper right, matching the switch in `CheckQuadrants`;
    /// change both together. An offset on an axis, such as (0, 0) at full accuracy, counts as
    /// quadrant 0.
    /// </summary>
    static int Quadrant(Vector2 o) =>
        o.X == 0f || o.Y == 0f ? 0 : o.X > 0f ? (o.Y > 0f ? 0 : 3) : (o.Y > 0f ? 1 : 2);
}
