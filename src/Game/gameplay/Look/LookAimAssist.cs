using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The aim assist of a <see cref="Look"/>: a short snap onto the visible head nearest the screen centre when aiming
/// starts, friction that slows the look near heads, the one enemy or opponent whose health bar shows, the crosshair's
/// colour and the additional crosshair where the muzzle's line of fire is blocked before the camera's. Its state lives
/// as long as the look that owns it.
/// </summary>
public sealed class LookAimAssist(Look look)
{
    const string HudCanvasName = "CanvasNewImported";
    const int SnapSightMask = 1 << 8 | 1 << 29;
    const int SightMask = 1 << 0 | 1 << 8 | 1 << 29;
    const int EnemyLayer = 13;
    const int PlayersLayer = 23;
    const float SnapRadius = 0.1f;
    const float SnapTime = 0.3f;
    const float SnapPixels = 4f;
    const float FrictionRadius = 0.15f;
    const float LeastFriction = 0.45f;
    const float OutlineDistance = 5f;
    const float FarDistance = 25f;
    const float CrossReach = 50f;
    const float CrossRadius = 0.05f;
    const float MuzzleLift = 0.07f;
    const float AdditionalHorizontalReach = 4f;
    const float AdditionalCoverReach = 0.34f;
    static readonly Vector3 HeadSnapPoint = new(0f, -0.1f, 0f);

    public GameObject? _targetToSnapContainer;
    public Vector3 _targetToSnapPosition;
    public float _targetSnapTimer;
    public List<EnemyAi_Container> enemyListThatSeePlayer = [];
    public int enemyIndexForHp = -1;
    public List<InventoryServer> enemyListThatSeePlayerPvp = [];
    public int enemyIndexForHpPvp = -1;
    public bool _crossHairOnEnemy;
    public int _outlineMask = ~(1 << 10 | 1 << 12 | 1 << 17 | 1 << 19 | 1 << 24);
    public Ray _outlineRay;
    public RaycastHit _raycastHitOutline;
    public int _wallMaskAditionalCrosshair = 1 << 0 | 1 << 16 | 1 << 29;
    public Ray _aditionalCrossHairRay;
    public RaycastHit _aditionalCrossHairResult;
    public Ray _aditionalCrossHairWeaponRay;
    public RaycastHit _aditionalCrossHairWeaponResult;

    /// <summary>The additional crosshair shows; firing then aims along the weapon's own line.</summary>
    public bool UseAditionalCrosshair;
    public RectTransform? _canvasRectTransform;

    /// <summary>Aim-friction factors on the look speed, near seen enemy heads and near opponents' heads.</summary>
    public float SensitivityMagnet = 1f;
    public float SensitivityMagnetPvp = 1f;

    /// <summary>Finds the HUD canvas the additional crosshair is placed on.</summary>
    public void Start() =>
        _canvasRectTransform = GameObject.Find(HudCanvasName) is { } canvas ? canvas.GetComponent<RectTransform>() : null;

    /// <summary>One frame: the crosshair's colour, the friction and health bars, the additional crosshair.</summary>
    public void Update()
    {
        UpdateRedCross();
        MagnetSnap();
        UpdateAditionalCrossHair();
        SetHpForPvp();
    }

    public bool AimedAtEnemy() => _crossHairOnEnemy;

    /// <summary>Firing starts: snap onto an enemy, else onto an opponent.</summary>
    public void InitSnap(Transform? head)
    {
        InitTargetSnap(head);
        InitTargetSnapPvp(head);
    }

    /// <summary>Starts a snap onto the seen enemy head nearest the screen centre, within 0.1 of it.</summary>
    public void InitTargetSnap(Transform? head)
    {
        if (_crossHairOnEnemy || !Camera.main.Exists())
            return;
        var best = SnapRadius;
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (enemy.Exists() && enemy.HeadTransform.Exists())
                TrySnapCandidate(enemy.gameObject, enemy.HeadTransform, ref best);
        }
    }

    /// <summary>The same over the other players of the other team.</summary>
    public void InitTargetSnapPvp(Transform? head)
    {
        if (_crossHairOnEnemy || !Camera.main.Exists() || ResourceManager.PlayersInventoryScripts is not { } players)
            return;
        var best = SnapRadius;
        foreach (var player in players)
        {
            if (player.Exists() && !OnSameTeam(player.UserId) && HeadOf(player) is { } playerHead)
                TrySnapCandidate(player.gameObject, playerHead, ref best);
        }
    }

    void TrySnapCandidate(GameObject target, Transform head, ref float best)
    {
        var point = head.TransformPoint(HeadSnapPoint);
        if (!Seen(point, SnapSightMask))
            return;
        var distance = ViewportDistance(point, out _);
        if (distance >= best)
            return;
        best = distance;
        _targetToSnapContainer = target;
        _targetToSnapPosition = point;
        _targetSnapTimer = 0f;
    }

    /// <summary>Turns the view onto the snap target; done within 4 pixels of the centre or after 0.3 s, when look input counts again.</summary>
    public void UpdateTargetSnap()
    {
        var camera = ResourceManager.GameCamera;
        if (!_targetToSnapContainer.Exists() || !camera.Exists())
        {
            _targetToSnapContainer = null;
            return;
        }
        var screen = camera.WorldToScreenPoint(_targetToSnapPosition);
        look.SensitivityFactorOnLock = 0;
        _targetSnapTimer += Time.deltaTime;
        var centre = new Vector2(Screen.width / 2, Screen.height / 2);
        if (Vector2.Distance(new Vector2(screen.X, screen.Y), centre) <= SnapPixels || _targetSnapTimer > SnapTime)
        {
            look.SensitivityFactorOnLock = 1;
            _targetToSnapContainer = null;
            return;
        }
        var direction = _targetToSnapPosition - camera.transform.position;
        if (direction.LengthSquared() < 1e-10f)
            return;
        var euler = Rotation.ToEuler(Rotation.LookRotation(Vector3.Normalize(direction)));
        look._x = MathUtil.Repeat(euler.Y, 360f);
        look._y = euler.X > 180f ? euler.X - 360f : euler.X;
    }

    /// <summary>Friction near seen enemy heads, the one enemy whose health bar shows and the outlines of those in the middle of the screen.</summary>
    // Made once: the scan runs every frame.
    Func<int, Vector3?>? _seenHead;
    Func<int, bool>? _seenAlive;

    void MagnetSnap()
    {
        enemyListThatSeePlayer.Clear();
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (enemy.Exists() && enemy.HeadTransform.Exists() && enemy.gameObject.activeInHierarchy && Seen(enemy.HeadTransform.position, SightMask))
                enemyListThatSeePlayer.Add(enemy);
        }
        (enemyIndexForHp, var friction) = ScanHeads(enemyListThatSeePlayer.Count, _seenHead ??= i => enemyListThatSeePlayer[i].HeadTransform!.position,
            _seenAlive ??= i => enemyListThatSeePlayer[i] is { BaseControl: { } control } enemy && enemy.gameObject.activeInHierarchy && control.Exists() && control._health > 0f);
        SensitivityMagnet = Friction(SensitivityMagnet, friction);
        foreach (var enemy in enemyListThatSeePlayer)
            SignalOutline(enemy);
    }

    /// <summary>A seen enemy's outline shows while it stands in the middle third of the screen more than 5 m away.</summary>
    void SignalOutline(EnemyAi_Container enemy)
    {
        if (!enemy.Silhouette.Exists())
            return;
        var head = enemy.HeadTransform!.position;
        ViewportDistance(head, out var v);
        if (v.Z > 0f && v.X > 0.33f && v.X < 0.66f && Vector3.Distance(head, PlayerPosition()) > OutlineDistance)
            enemy.Silhouette.OnScreen();
        else
            enemy.Silhouette.OutsideScreen();
    }

    /// <summary>In a PvP match, friction near seen opponents' heads and the opponent whose bar shows.</summary>
    void SetHpForPvp()
    {
        if (!Data.IsMultiplayer() || EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP || ResourceManager.PlayersInventoryScripts is not { } players)
            return;
        enemyListThatSeePlayerPvp.Clear();
        foreach (var player in players)
        {
            if (player.Exists() && player.gameObject.activeInHierarchy && HeadOf(player) is { } head && Seen(head.position, SightMask))
                enemyListThatSeePlayerPvp.Add(player);
        }
        (enemyIndexForHpPvp, var friction) = ScanHeads(enemyListThatSeePlayerPvp.Count,
            i => OnSameTeam(enemyListThatSeePlayerPvp[i].UserId) ? null : HeadOf(enemyListThatSeePlayerPvp[i])!.position, static _ => true);
        SensitivityMagnetPvp = Friction(SensitivityMagnetPvp, friction);
    }

    /// <summary>Over the seen heads (none for a skipped one): the nearest in front within the friction radius, and the one nearest the
    /// centre inside the health-bar box among those allowed a bar (-1 for none).</summary>
    (int Bar, float Nearest) ScanHeads(int count, Func<int, Vector3?> head, Func<int, bool> barAllowed)
    {
        var (bar, nearest, boxBest) = (-1, float.MaxValue, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            if (head(i) is not { } position)
                continue;
            var d = ViewportDistance(position, out var v);
            if (v.Z <= 0f)
                continue;
            if (d < FrictionRadius && d < nearest)
                nearest = d;
            if (InHealthBox(v, Vector3.Distance(position, PlayerPosition())) && d < boxBest && barAllowed(i))
                (bar, boxBest) = (i, d);
        }
        return (bar, nearest);
    }

    static float Friction(float value, float nearest) =>
        Look.Ease(value, nearest == float.MaxValue ? 1f : MathUtil.Clamp(nearest / FrictionRadius, LeastFriction, 1f), 5f);

    static bool InHealthBox(Vector3 v, float distance)
    {
        if (Look.IsSniperZoom())
            return v.X > 0.25f && v.X < 0.75f && v.Y > 0.1f && v.Y < 0.9f;
        if (v.X <= 0.45f || v.X >= 0.55f)
            return false;
        return distance <= FarDistance ? v.Y > 0.3f && v.Y < 0.7f : v.Y > 0.425f && v.Y < 0.575f;
    }

    /// <summary>Red over an enemy (transparent while reloading), normal otherwise; a team-mate under it changes nothing.</summary>
    void UpdateRedCross()
    {
        var camera = ResourceManager.GameCamera;
        if (!camera.Exists())
            return;
        _outlineRay = camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));
        var reloading = look.CurrentWeapon() is { StartReloading: true };
        // The over-the-shoulder ray crosses the player's own body, on the players' layer the cross takes in for others.
        var from = LookAutomaticShooting.PastOwnBody(_outlineRay);
        if (!Physics.SphereCast(from, CrossRadius, _outlineRay.direction, out _raycastHitOutline, CrossReach - Vector3.Distance(_outlineRay.origin, from), _outlineMask))
        {
            _crossHairOnEnemy = false;
            PaintCross(reloading, onEnemy: false);
            return;
        }
        var layer = _raycastHitOutline.collider!.gameObject.layer;
        var onEnemy = layer == EnemyLayer;
        if (layer == PlayersLayer && Data.IsMultiplayer())
        {
            var root = _raycastHitOutline.transform!.root;
            if (ResourceManager.PlayersPositionsAndGameObject.ContainsKey(root) && IsTeamMate(root))
                return;
            onEnemy = true;
        }
        _crossHairOnEnemy = onEnemy;
        PaintCross(reloading, onEnemy);
        if (onEnemy)
            ShowHealthBarOf(_raycastHitOutline.collider);
    }

    // The bar of the enemy under the cross, for this frame.
    static void ShowHealthBarOf(Collider collider)
    {
        var enemy = collider.GetComponent<EnemyAi_Hit>() is { } part ? part.Enemy : collider.GetComponentInParent<EnemyAi_Container>();
        if (enemy.Exists() && enemy.BaseControl.Exists())
            enemy.BaseControl.ShowHealthBar();
    }

    static bool IsTeamMate(Transform root) =>
        root.gameObject == ResourceManager.PlayerGameObject || (root.GetComponent<InventoryServer>() is { } body && OnSameTeam(body.UserId));

    // Transparent while reloading whatever is under the cross; red and white come back at once.
    static void PaintCross(bool reloading, bool onEnemy)
    {
        if (reloading)
            AimCircleScale.SetCrosshairTransparent();
        else if (onEnemy)
            AimCircleScale.SetCrosshairColorRed();
        else
            AimCircleScale.ResetCrosshairColor();
    }

    /// <summary>Shows where the shot really lands when something near the muzzle blocks the camera's line of fire.</summary>
    void UpdateAditionalCrossHair()
    {
        var camera = ResourceManager.GameCamera;
        if (!camera.Exists())
            return;
        _aditionalCrossHairRay = camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));
        var aim = Physics.Raycast(_aditionalCrossHairRay, out _aditionalCrossHairResult, CrossReach, _wallMaskAditionalCrosshair)
            ? _aditionalCrossHairResult.point
            : _aditionalCrossHairRay.GetPoint(CrossReach);
        var weapon = look.CurrentWeapon();
        if (weapon?.FireTrailStartPoition is not { } muzzle || !muzzle.Exists())
            return;
        var m = weapon.ShotOrigin;
        var direction = aim - m;
        direction = direction.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        var origin = m - direction * Vector3.Distance(muzzle.position, weapon.transform.position) + muzzle.up * MuzzleLift;
        _aditionalCrossHairWeaponRay = new Ray(origin, direction);
        var end = Physics.Raycast(_aditionalCrossHairWeaponRay, out _aditionalCrossHairWeaponResult, CrossReach, _wallMaskAditionalCrosshair)
            ? _aditionalCrossHairWeaponResult.point
            : origin + direction * CrossReach;
        var v = camera.WorldToViewportPoint(end);
        var toCamera = end - camera.transform.position;
        var shown = new Vector2(toCamera.X, toCamera.Z).Length() < AdditionalHorizontalReach && look._aimWeight > 0.9f
            && Vector3.Distance(_aditionalCrossHairResult.point, _aditionalCrossHairWeaponResult.point) > 0.1f
            && (look.CurrentCover() is null || Vector3.Distance(_aditionalCrossHairWeaponResult.point, origin) <= AdditionalCoverReach);
        UseAditionalCrosshair = shown;
        ShowAditionalCrosshair(shown, v);
    }

    void ShowAditionalCrosshair(bool shown, Vector3 viewport)
    {
        if (ResourceManager.AditionalCrosshairCG is { } group && group.Exists())
            group.alpha = Look.Ease(group.alpha, shown ? 1f : 0f, 15f);
        if (ResourceManager.AditionalCrosshair is not { } cross || !cross.Exists() || !_canvasRectTransform.Exists())
            return;
        var size = _canvasRectTransform.rect.size;
        var target = shown ? new Vector2(viewport.X * size.X, viewport.Y * size.Y) : size / 2f;
        cross.anchoredPosition += (target - cross.anchoredPosition) * MathUtil.Clamp01(Time.deltaTime * 15f);
    }

    /// <summary>Nothing stands between the point and the main camera on those layers.</summary>
    static bool Seen(Vector3 point, int mask)
    {
        var camera = Camera.main;
        if (!camera.Exists())
            return false;
        var toCamera = camera.transform.position - point;
        var distance = toCamera.Length();
        return distance < 1e-5f || !Physics.Raycast(point, toCamera / distance, out _, distance, mask);
    }

    /// <summary>The point's distance from the screen centre in viewport units; infinite behind the camera.</summary>
    static float ViewportDistance(Vector3 point, out Vector3 viewport)
    {
        var camera = Camera.main;
        viewport = camera.Exists() ? camera.WorldToViewportPoint(point) : new Vector3(0f, 0f, -1f);
        return viewport.Z > 0f ? Vector2.Distance(new Vector2(viewport.X, viewport.Y), new Vector2(0.5f, 0.5f)) : float.MaxValue;
    }

    static Transform? HeadOf(InventoryServer player) =>
        player.GetComponent<CharacterContainer>() is { } container && container.HeadTransform.Exists() ? container.HeadTransform : null;

    static bool OnSameTeam(string userId)
    {
        var match = MultiplayerManager.Instance.CurrentMatch;
        return match is null || match.MPTeams.OnSameTeam(userId);
    }

    Vector3 PlayerPosition() => look._playerContainer.Exists() ? look._playerContainer.transform.position : Vector3.Zero;
}
