/*
 * Shows the other players of the match as dots on a radar panel centred on the local player. Start
 * gathers the bodies by user id, subscribes to their events and lets SetUp measure the panel and
 * make one hidden dot for each body. Update then turns the player's icon, refills the kept set of
 * ids in range, and moves, shows or hides the dots from it. The bodies' events switch, add or
 * remove dots between frames. Bodies and dots sit in two dictionaries that share the user id as
 * key.
 */
using Engine.UI;

/// <summary>
/// A north-up radar panel: the local player's icon at the centre, turned with his view, and a dot for every other
/// player of the match inside the ground rectangle the panel covers. Dots are hidden out of range or while their
/// body is off, and destroyed only with the body.
/// </summary>
public class HUDEnemyRadar : Behaviour
{
    const string EnemyIndicatorsName = "Enemy Indicators";
    const string PlayerIndicatorName = "Player Indicator";

    /// <summary>
    /// The full width of ground covered, in world units, not a radius: at 50, bodies show up to 25
    /// to either side.
    /// </summary>
    public float radarReach = 50f;
    public GameObject? enemyIndicatorPrefab;
    public GameObject? playerIndicatorPrefab;
    public Transform? enemyIndicatorsRoot;
    public Vector2 radarCoverage;
    public Vector2 scopeDimensions;
    public Transform? playerTransform;
    public Transform? playerIndicator;
    public Dictionary<string, Transform>? enemies;
    public Dictionary<string, Transform> enemyIndicators = [];

    /// <summary>
    /// Panel units per world unit: a panel 200 wide covering 50 gives 4, so a body 10 to the east
    /// sits 40 right of the centre. Without coverage it is 0, which avoids the division.
    /// </summary>
    float Scale => radarCoverage.X > 0 ? scopeDimensions.X / radarCoverage.X : 0f;

    protected override void Start()
    {
        playerTransform = ResourceManager.PlayerGameObject.Exists() ? ResourceManager.PlayerGameObject.transform : null;
        if (ResourceManager.PlayersInventoryScripts is { } bodies)
        {
            enemies = [];
            foreach (var body in bodies)
            {
                // A second body with the same user id is skipped whole, without subscriptions, so
                // each id keeps one body.
                if (!body.Exists() || !enemies.TryAdd(body.UserId, body.transform))
                    continue;
                body.GameObjectStateChanged += OnEnemyStateChanged;
                body.GameObjectDestroyed += OnEnemyDestroyed;
            }
        }
        // Runs last, because the dots are made from the enemies and placed relative to the
        // player's transform.
        SetUp();
    }

    void SetUp()
    {
        var rect = GetComponent<RectTransform>() is { } panel ? panel.rect : default;
        scopeDimensions = new Vector2(rect.width, rect.height);
        // The covered height follows the panel's shape, 200 by 100 covering 50 by 25, so one scale
        // serves both axes.
        radarCoverage = new Vector2(radarReach, rect.width > 0 ? rect.height * radarReach / rect.width : 0f);
        var root = new GameObject(EnemyIndicatorsName);
        root.AddComponent<RectTransform>();
        root.transform.SetParent(transform, false);
        enemyIndicatorsRoot = root.transform;
        enemyIndicators = [];
        foreach (var (userId, body) in enemies ?? [])
        {
            var dot = NewDot(body);
            // Stays hidden until Update finds the body in range.
            dot.gameObject.SetActive(false);
            enemyIndicators[userId] = dot;
        }
        if (playerIndicatorPrefab.Exists())
        {
            var icon = Instantiate(playerIndicatorPrefab, transform, false);
            icon.name = PlayerIndicatorName;
            icon.SetActive(true);
            icon.transform.localPosition = Vector3.Zero;
            playerIndicator = icon.transform;
        }
    }

    Transform NewDot(Transform body)
    {
        var dot = enemyIndicatorPrefab.Exists() ? Instantiate(enemyIndicatorPrefab, enemyIndicatorsRoot, false) : new GameObject("Enemy Indicator");
        // The bare object made without a prefab has no parent yet.
        dot.transform.SetParent(enemyIndicatorsRoot, false);
        dot.transform.localPosition = RadarPosition(body);
        return dot.transform;
    }

    protected override void Update()
    {
        if (playerIndicator.Exists() && playerTransform.Exists())
        {
            var view = ResourceManager.PlayerContainer.Exists() && ResourceManager.PlayerContainer.LookGo.Exists()
                ? ResourceManager.PlayerContainer.LookGo.transform
                : playerTransform!;
            // The yaw changes sign because it becomes a turn about the panel's z axis: a view at
            // 90 degrees turns the icon to -90.
            playerIndicator.localRotation = Rotation.FromEuler(0f, 0f, -view.eulerAngles.Y);
        }
        var nearby = _nearby;
        FillNearbyEnemyIds(nearby);
        foreach (var (userId, dot) in enemyIndicators)
        {
            if (!dot.Exists())
                continue;
            // An id gets into the nearby set only while the enemies exist, which is what allows
            // the null-forgiving access.
            var shown = nearby.Contains(userId) && enemies!.TryGetValue(userId, out var body) && body.Exists();
            if (shown)
                dot.localPosition = RadarPosition(enemies![userId]);
            if (dot.gameObject.activeSelf != shown)
                dot.gameObject.SetActive(shown);
        }
    }

    public void OnEnemyStateChanged(bool active, InventoryServer inventory)
    {
        if (enemyIndicators.TryGetValue(inventory.UserId, out var dot))
        {
            if (dot.Exists())
                dot.gameObject.SetActive(active);
            return;
        }
        if (!active || !enemyIndicatorsRoot.Exists())
            return;
        dot = NewDot(inventory.transform);
        dot.gameObject.SetActive(true);
        enemyIndicators[inventory.UserId] = dot;
    }

    public void OnEnemyDestroyed(InventoryServer inventory)
    {
        enemies?.Remove(inventory.UserId);
        if (enemyIndicators.Remove(inventory.UserId, out var dot) && dot.Exists())
            Destroy(dot.gameObject);
    }

    /// <summary>
    /// Ground z becomes the panel's y, and height is dropped.
    /// </summary>
    public Vector3 WorldToRadarPosition(Vector3 world) => new(world.X * Scale, world.Z * Scale, 0f);

    /// <summary>The other players inside the covered rectangle around the local player, edges included.</summary>
    public HashSet<string> GetNearbyEnemyIds()
    {
        var nearby = new HashSet<string>();
        FillNearbyEnemyIds(nearby);
        return nearby;
    }

    // The radar asks every frame: into a kept set.
    readonly HashSet<string> _nearby = [];

    void FillNearbyEnemyIds(HashSet<string> nearby)
    {
        // Cleared before the early return, so a missing player leaves no id behind and the dots go
        // dark.
        nearby.Clear();
        if (enemies is not { Count: > 0 } || !playerTransform.Exists())
            return;
        var p = playerTransform.position;
        var halfWidth = radarCoverage.X / 2f;
        var halfHeight = radarCoverage.Y / 2f;
        foreach (var (userId, body) in enemies)
        {
            if (!body.Exists())
                continue;
            var w = body.position;
            if (w.X >= p.X - halfWidth && w.X <= p.X + halfWidth && w.Z >= p.Z - halfHeight && w.Z <= p.Z + halfHeight)
                nearby.Add(userId);
        }
    }

    Vector3 RadarPosition(Transform body) =>
        playerTransform.Exists() ? WorldToRadarPosition(body.position - playerTransform.position) : WorldToRadarPosition(body.position);
}
