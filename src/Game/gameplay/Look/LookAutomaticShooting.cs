/*
 * Update measures how far the centre ray may reach before a wall, looks for a target along it with
 * FindUnderCrosshair and IsTarget, and turns the result into two opposing timers. Thresholds
 * supplies the limits those timers are held against, and their outcome sets isShooting. The shoot
 * button hears only of changes, found by comparing isShooting with isShootingPrevState. The button
 * and crosshair parts are looked up on first use, so Update does nothing until a button is found.
 * Reset clears the timers and flags together with the button's press.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The automatic shooting of a <see cref="Look"/>: time with an enemy under the crosshair presses the touch layout's
/// hidden shoot button, time off enemies releases it. Its state lives as long as the look that owns it.
/// </summary>
public sealed class LookAutomaticShooting
{
    const float ReachLength = 150f;
    const float ReachWithoutHit = 50f;
    const string PassThroughName = "Sh";
    const float SniperZoomRadius = 0.02f;
    const float RegenDelay = 0.2f;

    /// <summary>
    /// Seconds on target before firing, picked by Look.AutoshootIndex: a higher index fires sooner.
    /// Both start arrays are read with the same index, so they must keep equal lengths.
    /// </summary>
    public float[] startShootTreshholdClose = [0.5f, 0.39f, 0.28f, 0.17f, 0.06f];
    public float[] startShootTreshholdFar = [0.6f, 0.5f, 0.4f, 0.35f, 0.3f];
    public float endShootTreshholdClose = 0.05f;
    public float endShootTreshholdFar = 0.1f;
    public float automaticShootCloseDist = 8f;
    public float automaticShootFarDist = 25f;
    public float sphereCastRadius = 0.08f;
    public float startShootTimer;
    public float endShootTimer;
    public float autoShootRegenDelay = 0.3f;
    public bool isShooting;
    public bool isShootingPrevState;
    public ShootButton? shootButton;
    public RectTransform? crosshairAutomaticShoot;
    public Image? crosshairAutomaticShootImage;
    public CanvasGroup? automaticShootCrossHairCanvasGroup;
    /// <summary>
    /// A bit mask of layers 13 and 23, as the casts take masks and not layer numbers.
    /// </summary>
    public int _enemyLayer = 1 << 13 | 1 << 23;

    const float PointBlankReach = 1f;
    static readonly RaycastHit[] pointBlankHits = new RaycastHit[8];

    /// <summary>One frame of automatic shooting.</summary>
    public void Update()
    {
        // The lookup runs again on each frame until a button exists, which also covers a button
        // destroyed later.
        if (!shootButton.Exists() && !FindAutomaticShootParts())
            return;
        var camera = Camera.main;
        if (!camera.Exists())
            return;
        var ray = camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));
        var reach = ReachWithoutHit;
        // A wall ends the search, so enemies behind it are not found. One whose name contains "Sh"
        // lets it run 1 unit further: a hit at 10 gives a reach of 11.
        if (Physics.Raycast(ray, out var wall, ReachLength, Look.WallLayers))
            reach = Vector3.Distance(ray.origin, wall.point) + (wall.transform!.name.Contains(PassThroughName) ? 1f : 0f);
        var sniper = CurrentWeaponType() == Enumerations.WeaponType.Sniper;
        sphereCastRadius = Look.SmallZoom && sniper ? SniperZoomRadius : 0.08f;
        var delta = Time.deltaTime;
        var distance = 0f;
        if (FindUnderCrosshair(ray, reach, out var hit))
        {
            // Someone who is not a target ends the frame here: timers, crosshair and button all
            // stay as they are.
            if (!IsTarget(hit.transform!.root.gameObject))
                return;
            startShootTimer += delta;
            endShootTimer = 0f;
            distance = Vector3.Distance(ray.origin, hit.point);
            autoShootRegenDelay = RegenDelay;
        }
        else
        {
            // The charge is held for 0.2 seconds after the last target frame and then drains at
            // half speed, so a charge of 0.5 takes a full second to empty. The end timer runs from
            // the first frame off target.
            autoShootRegenDelay -= delta;
            if (autoShootRegenDelay <= 0f)
            {
                autoShootRegenDelay = 0f;
                startShootTimer -= delta * 0.5f;
            }
            startShootTimer = MathF.Max(startShootTimer, 0f);
            endShootTimer += delta;
        }
        // With nothing under the crosshair the distance is still 0, so the close thresholds apply.
        var (start, end) = Thresholds(distance, sniper);
        // Fill runs backwards: 1 with no charge, 0 when ready to fire.
        var quotient = startShootTimer / start;
        var fill = quotient < 0f ? 1f : 1f - MathUtil.Clamp01(quotient);
        ShowCrosshair(fill, delta);
        if (startShootTimer >= start)
            isShooting = true;
        if (isShooting)
        {
            // Pinning the charge at the threshold stops it growing during a long burst. After a
            // release it can still stand there and set isShooting again, but the end timer, still
            // over its limit, clears it in the same frame, so no new press is sent. A target that
            // returns before the charge drains is fired at at once.
            startShootTimer = start;
            if (endShootTimer > end)
                isShooting = false;
        }
        ShowMarker(delta);
        if (isShooting == isShootingPrevState)
            return;
        if (isShooting)
            shootButton!.StartShooting();
        else
            shootButton!.EndShooting();
        isShootingPrevState = isShooting;
    }

    /// <summary>
    /// The enemy-layer object under the crosshair. The over-the-shoulder ray passes close by the player's own body, whose
    /// layer the cast also takes in for other players, so the cast starts past that body; an enemy pressed against the
    /// player stands where it starts, unseen by it, and is looked for along the skipped span by a ray that passes over
    /// the player's own colliders.
    /// </summary>
    bool FindUnderCrosshair(Ray ray, float reach, out RaycastHit hit)
    {
        var from = PastOwnBody(ray);
        var skipped = Vector3.Distance(ray.origin, from);
        // The cast starts further along the ray, so its length is cut by the skipped part and
        // still ends at the same reach from the camera.
        if (Physics.SphereCast(new Ray(from, ray.direction), sphereCastRadius, out hit, reach - skipped, _enemyLayer))
            return true;
        var own = ResourceManager.PlayerGameObject?.transform;
        // This ray starts at the camera and runs 1 unit beyond the body, but no further than the
        // wall reach. The shared buffer holds eight hits, and its contents count only up to the
        // returned number.
        var count = Physics.RaycastNonAlloc(ray, pointBlankHits, MathF.Min(reach, skipped + PointBlankReach), _enemyLayer);
        var found = false;
        for (var i = 0; i < count; i++)
        {
            var candidate = pointBlankHits[i];
            // The nearest hit outside the player's own hierarchy wins, whatever order the buffer
            // is in. The distance is compared only once a candidate has been found, because until
            // then hit holds the failed sphere cast's result.
            if (own is not null && candidate.transform!.IsChildOf(own) || found && candidate.distance >= hit.distance)
                continue;
            (hit, found) = (candidate, true);
        }
        return found;
    }

    /// <summary>Where a ray from the camera behind the shoulder leaves the local player's own body.</summary>
    internal static Vector3 PastOwnBody(Ray ray)
    {
        if (ResourceManager.PlayerGameObject is not { } player || !player.Exists())
            return ray.origin;
        var body = player.GetComponent<CharacterController>();
        // The depth is the player's position projected onto the ray plus the controller's radius:
        // 3 units ahead with a radius of 0.4 starts the cast at 3.4. A player behind the camera
        // gives no positive depth, and the ray's origin is kept.
        var depth = Vector3.Dot(player.transform.position - ray.origin, ray.direction) + (body.Exists() ? body.radius : 0f);
        return depth > 0f ? ray.origin + ray.direction * depth : ray.origin;
    }

    /// <summary>Start and end thresholds, in seconds, for a target at that distance (0 when none).</summary>
    public (float Start, float End) Thresholds(float distance, bool sniper)
    {
        // Small zoom uses fixed times, whatever the distance and sensitivity index.
        if (Look.SmallZoom)
            return sniper ? (0.6f, 0.1f) : (0.2f, 0.05f);
        // Between 8 and 25 units the times are blended linearly. At 16.5 units t is 0.5, so index
        // 0 gives a start of 0.55 and an end of 0.075.
        var t = distance < automaticShootCloseDist ? 0f
            : distance > automaticShootFarDist ? 1f
            : (distance - automaticShootCloseDist) / (automaticShootFarDist - automaticShootCloseDist);
        var i = Look.AutoshootIndex;
        return (MathUtil.Lerp(startShootTreshholdClose[i], startShootTreshholdFar[i], t), MathUtil.Lerp(endShootTreshholdClose, endShootTreshholdFar, t));
    }

    public void Reset()
    {
        // Clearing both flags together keeps the next Update from seeing a change and sending
        // EndShooting; the button is released by ResetPress instead.
        isShooting = isShootingPrevState = false;
        startShootTimer = endShootTimer = 0f;
        if (shootButton.Exists())
            shootButton.ResetPress();
    }

    public void TurnOffCrosshair()
    {
        if (Data.Player.Settings.ShootButton != Enumerations.ShootButton.Auto && automaticShootCrossHairCanvasGroup.Exists())
            automaticShootCrossHairCanvasGroup.alpha = 0f;
    }

    bool FindAutomaticShootParts()
    {
        var controls = EngineObject.FindObjectOfType<SetControls>();
        if (!controls.Exists())
            return false;
        if (controls.ShootLeft.Exists())
            controls.ShootLeft.SetActive(true);
        if (controls.ShootRight.Exists())
            controls.ShootRight.SetActive(true);
        SetControls.HideShootButtons(controls);
        shootButton = controls.ShootLeft.Exists() ? controls.ShootLeft.GetComponent<ShootButton>() : null;
        // The crosshair parts are optional, since the methods that draw them check for each one,
        // while a missing button makes the whole lookup fail.
        if (GameObject.Find("AutomaticShootCrossHair") is { } crosshair)
        {
            crosshairAutomaticShoot = crosshair.GetComponent<RectTransform>();
            crosshairAutomaticShootImage = crosshair.GetComponent<Image>();
        }
        if (GameObject.Find("AutomaticShootCrossHairMarker") is { } marker)
            automaticShootCrossHairCanvasGroup = marker.GetComponent<CanvasGroup>();
        if (!shootButton.Exists())
            Debug.LogError("Automatic shooting: the touch-control layout has no left shoot button; nothing fires for the player.");
        return shootButton.Exists();
    }

    // Never the local player; of the other players only those of the other team in a PvP match.
    static bool IsTarget(GameObject root)
    {
        if (root == ResourceManager.PlayerGameObject)
            return false;
        // Whatever is not a listed player counts as a target, in single player and multiplayer
        // alike.
        if (!Data.IsMultiplayer() || !ResourceManager.Players.Contains(root.transform))
            return true;
        if (EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP)
            return false;
        var body = root.GetComponent<InventoryServer>();
        var match = MultiplayerManager.Instance.CurrentMatch;
        return !body.Exists() || match is null || !match.MPTeams.OnSameTeam(body.UserId);
    }

    static Enumerations.WeaponType? CurrentWeaponType()
    {
        var container = ResourceManager.PlayerContainer;
        // Null compares unequal to Sniper, so an empty hand gets the ordinary radius and
        // thresholds.
        if (!container.Exists() || !container.InventorySc.Exists() || !container.InventorySc.CurrentWeapon.Exists())
            return null;
        return container.InventorySc.CurrentWeapon.Type;
    }

    void ShowCrosshair(float fill, float delta)
    {
        if (crosshairAutomaticShoot.Exists())
        {
            // The crosshair shrinks from 50 to 32 as the charge builds. Clamping the step to 1
            // keeps a long frame from overshooting the target size.
            var target = 32f + 18f * fill;
            var size = crosshairAutomaticShoot.sizeDelta;
            crosshairAutomaticShoot.sizeDelta = size + (new Vector2(target, target) - size) * MathUtil.Clamp01(delta * 20f);
        }
        if (crosshairAutomaticShootImage.Exists())
        {
            // Green and blue fade with the fill, taking the image from white to red.
            var c = MathUtil.Clamp01(fill);
            crosshairAutomaticShootImage.color = new Color(1f, c, c, 1f);
        }
    }

    void ShowMarker(float delta)
    {
        if (!automaticShootCrossHairCanvasGroup.Exists())
            return;
        // The marker appears three times as fast as it fades, and stays up while any charge is
        // left.
        var (target, rate) = startShootTimer > 0f ? (1f, 15f) : (0f, 5f);
        var group = automaticShootCrossHairCanvasGroup;
        group.alpha += (target - group.alpha) * MathUtil.Clamp01(delta * rate);
    }
}
