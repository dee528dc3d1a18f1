using Engine.UI;

/// <summary>
/// Makes the mission HUD's guides: one objective guide per target of the mission's objectives when the HUD comes up,
/// fixed pools of danger guides for grenades, gas and explosions, and companion and enemy guides on request. Its lists
/// are static, so every part of the mission reaches them.
/// </summary>
public partial class ObjectGuideControl : Behaviour
{
    const string Folder = "UiElements/Guides/";
    public const string PivotName = "ObjectiveGuidePivot";
    const string GuidePrefix = "Guid";
    const string CompanionPrefix = "Companion guide ";
    const string EnemyGuideName = "Enemy guide";

    public RectTransform? GuideParent;
    public GameObject? GuidGo;
    public GameObject? GuidGoDangerFlashBang;
    public GameObject? GuidGoDangerGasBomb;
    public GameObject? GuidGoDangerExplosion;
    public GameObject? GuidCompanionGo;
    public GameObject? GuideEnemy;
    public Sprite? IconGoTo, IconGoToSmall;
    public Sprite? IconRobbing, IconRobbingSmall;
    public Sprite? IconOpenDoor, IconOpenDoorSmall;
    public Sprite? Bomb, BombSmall;
    public Sprite? GasBomb, GasBombSmall;
    public Sprite? Explosion, ExplosionSmall;
    public Sprite? IconCompanion, IconCompanionSmall;
    public Sprite? IconEnemy, IconEnemySmall;
    public int _guidCounter;

    /// <summary>What the last creation pass made, so that a second pass replaces it instead of doubling it.</summary>
    readonly List<GameObject> _made = [];

    /// <summary>The companion, enemy and heal guides made on request; a new pass keeps them and lists them again.</summary>
    readonly List<ObjectGuide> _requested = [];

    bool _created;
    bool _inCreationPass;

    public static List<GameObject> GrenadeDangerGo = [];
    public static List<ObjectGuideDanger> GrenadeDangerSc = [];
    public static List<GameObject> GasGrenadeDangerGo = [];
    public static List<ObjectGuideDanger> GasGrenadeDangerSc = [];
    public static List<GameObject> DangerExplosionGo = [];
    public static List<ObjectGuideDanger> DangerExplosionSc = [];
    public static List<GameObject> DangerSniperGo = [];
    public static List<ObjectGuideDanger> DangerSniperSc = [];
    public static List<GameObject> DangerCompanionGo = [];
    public static List<ObjectGuideDanger> DangerCompanionSc = [];
    public static List<ObjectGuide> ObjectGuideList = [];

    /// <summary>Every list starts empty again.</summary>
    public static void Clear()
    {
        GrenadeDangerGo = [];
        GrenadeDangerSc = [];
        GasGrenadeDangerGo = [];
        GasGrenadeDangerSc = [];
        DangerExplosionGo = [];
        DangerExplosionSc = [];
        DangerSniperGo = [];
        DangerSniperSc = [];
        DangerCompanionGo = [];
        DangerCompanionSc = [];
        ObjectGuideList = [];
    }

    // On its first frame rather than when made: the HUD is built before the mission's set-up places the objectives' targets.
    protected override void Start() => EnsureCreated();

    void EnsureCreated()
    {
        if (!_created)
            ReInitGuides();
    }

    protected override void OnDisable() => Clear();

    /// <summary>Runs the creation pass again; the guides of an earlier pass go first.</summary>
    public void ReInitGuides()
    {
        LoadTemplates();
        foreach (var made in _made)
        {
            if (made.Exists())
                Destroy(made);
        }
        _made.Clear();
        Clear();
        _created = true;
        _requested.RemoveAll(guide => !guide.Exists());
        ObjectGuideList.AddRange(_requested);
        _inCreationPass = true;
        CreateGuides();
        _inCreationPass = false;
    }

    void LoadTemplates()
    {
        GuidGo ??= Template("ObjectGuide");
        GuidCompanionGo ??= Template("ObjectGuideCompanion");
        GuideEnemy ??= Template("ObjectGuideEnemy");
        GuidGoDangerFlashBang ??= Template("DangerFlashBang");
        GuidGoDangerGasBomb ??= Template("DangerGasBomb");
        GuidGoDangerExplosion ??= Template("DangerExplosion");
        if (!GuideParent.Exists())
            GuideParent = GetComponent<RectTransform>();
    }

    static GameObject? Template(string name)
    {
        var template = Resources.Load<GameObject>(Folder + name);
        if (template is null)
            Debug.LogError($"Guide template \"{Folder}{name}\" is missing.");
        return template;
    }

    /// <summary>The sprites of the guide's children "GuideIcon" and "GuideIconSmall"; a missing child keeps its own.</summary>
    public void SetIcon(GameObject guide, Sprite? sprite, Sprite? small)
    {
        if (guide.transform.Find("GuideIcon")?.GetComponent<Image>() is { } icon)
            icon.sprite = sprite;
        if (guide.transform.Find("GuideIconSmall")?.GetComponent<Image>() is { } smallIcon)
            smallIcon.sprite = small;
    }

    /// <summary>A target's child "ObjectiveGuidePivot" when it has one, else the target.</summary>
    public static Transform PivotOf(GameObject target) => target.transform.Find(PivotName) ?? target.transform;

    /// <summary>An inactive copy of the template under the guide parent; it wakes when the caller has set it up.</summary>
    GameObject? Make(GameObject? template, string? name)
    {
        if (template is null)
            return null;
        var guide = Instantiate(template, GuideParent.Exists() ? GuideParent.transform : transform, false);
        guide.SetActive(false);
        guide.transform.localScale = Vector3.One;
        if (name is not null)
            guide.name = name;
        if (_inCreationPass)
            _made.Add(guide);
        return guide;
    }

    string NextName(string prefix) => prefix + _guidCounter++;

    ObjectGuide? MakeGuide(GameObject? template, string name, Transform target, MissionObjective objective, Sprite? icon, Sprite? small,
        Action<ObjectGuide>? setUp = null)
    {
        if (Make(template, name) is not { } made || made.GetComponent<ObjectGuide>() is not { } guide)
            return null;
        guide.TargetObject = target;
        guide.Objective = objective;
        setUp?.Invoke(guide);
        ObjectGuideList.Add(guide);
        if (!_inCreationPass)
            _requested.Add(guide);
        SetIcon(made, icon, small);
        made.SetActive(true);
        return guide;
    }

    public void AddCompanionGuide(Transform target, Color color)
    {
        EnsureCreated();
        MakeGuide(GuidCompanionGo, NextName(CompanionPrefix), target, new MissionObjective(), IconCompanion, IconCompanionSmall, guide =>
        {
            guide.transform.position = target.position + new Vector3(0f, 2f, 0f);
            guide.CompanionHead = target.GetComponent<GetCharacterPosition>();
            guide.CurrentColor = color;
            guide.CompanionGuide = true;
        });
    }

    public void AddEnemyGuide(Transform target)
    {
        EnsureCreated();
        _guidCounter++;
        MakeGuide(GuideEnemy, EnemyGuideName, target, new MissionObjective(), IconEnemy, IconEnemySmall, guide =>
        {
            guide.GoToObjectivTarget = target;
            guide.EnemyGuide = true;
        });
    }

    /// <summary>Takes the enemy guides of that target off the screen.</summary>
    public void RemoveEnemyGuide(Transform target)
    {
        foreach (var guide in ObjectGuideList.Where(g => g.Exists() && g.EnemyGuide && g.GoToObjectivTarget == target).ToList())
        {
            ObjectGuideList.Remove(guide);
            _requested.Remove(guide);
            Destroy(guide.gameObject);
        }
    }

    /// <summary>The enemy guides shown, each with its target.</summary>
    public static IEnumerable<Transform> EnemyGuideTargets() =>
        ObjectGuideList.Where(g => g.Exists() && g.EnemyGuide && g.GoToObjectivTarget.Exists()).Select(g => g.GoToObjectivTarget!);

    public void AddHealGuide(Transform target, MissionObjective heal)
    {
        EnsureCreated();
        MakeGuide(GuidGo, NextName(GuidePrefix), target, heal, IconCompanion, IconCompanionSmall, guide =>
        {
            guide.GoToObjectivTarget = target;
            guide.CurrentColor = new Color(1f, 0f, 0f, 1f);
        });
    }

    /// <summary>The guides of that safe or vault return to their base colour.</summary>
    public static void ResetDrillGuide(MoneyObjects money)
    {
        foreach (var guide in ObjectGuideList)
        {
            if (guide.Exists() && (guide.SafeScript.Exists() ? guide.SafeScript == money : guide.VaultScript == money))
                guide.ResetColor();
        }
    }
}
