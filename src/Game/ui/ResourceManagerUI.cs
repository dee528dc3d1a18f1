/*
 * Gathers the menu scene's cameras, canvas, scroll rects and flash animator by object name when it
 * wakes, and keeps most of them in static fields. Awake also indexes the mission icons and builds
 * the rarity tables; Start measures the visible areas, which Update measures again when the screen
 * size changes. The statics outlive the component, so each Awake overwrites the looked-up ones,
 * OnDisable drops the icons, and an engine reset returns them to their starting values. A failed
 * lookup leaves null, so readers must check.
 */
using Engine.Animation;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.UI;
using Platform.Rooms;
using static Enumerations;

/// <summary>
/// The menu scene's registry: the scene objects many screens need, the visible areas the lazy image loader tests
/// against, the colour and alpha tables by card rarity and reward kind, and the mission-type icons.
/// </summary>
public partial class ResourceManagerUI : Behaviour
{
    static readonly Rect DefaultScreenRectangle = new(0f, 0f, 1334f, 750f);
    const string VisibleAreaMarker = "VisibleRectangleForDynamicLoading";
    const string SeasonVisibleAreaMarker = "VisibleRectangleForDynamicLoadingSeasonPass";

    public static bool StartedFromMenu;
    /// <summary>
    /// Keyed by sprite name; null before the first Awake and after OnDisable, so a reader must
    /// allow for null.
    /// </summary>
    public static Dictionary<string, Sprite>? MissionIcons;
    public static int CrateReference;
    public static Camera? MapCamera;
    public static Rect CanvasScreenRectangle;
    public static RectTransform? CanvasTransform;
    public static ScrollRect[] ScrollRects = [];
    public static ResourceManagerUI? Instance;
    public static Animator? FlashEffectAnim;
    public static Rect ScreenRectangle = DefaultScreenRectangle;
    public static Rect ScreenRectangleSeasson = DefaultScreenRectangle;
    public static SwitchAttachment? SwitchAttachmentControl;

    public ShowHidePaneleFade? Loader;
    public ShowHidePaneleFade? ConnectivityLost;
    public PreviewObjectCameraAndLightSetup? previrewObjectSetup;
    /// <summary>
    /// Zero means no size has been recorded yet, which Update uses to tell the first frame from a
    /// real change.
    /// </summary>
    public Vector2 PrevResolution;
    Camera? _canvasCamera;
    public Rect ScreenRectangleTest;
    public Camera? MainCamera;
    public List<Sprite> allSceneIcons = [];
    public Color BackColor;
    public Color CommonColor;
    public Color RareColor;
    public Color EpicColor;
    public Color LegendaryColor;
    public Color NotFoundColor;
    public Color NotFoundIconColor;
    public Color CashColor;
    public Color DiamondsColor;
    public Color AnyRarityColor;
    public Color TokenColor;
    public Dictionary<CardRarity, Color> RarityColors = [];
    public float CommonDotsAlpha;
    public float RareDotsAlpha;
    public float EpicDotsAlpha;
    public float LegendaryDotsAlpha;
    public float NotFoundDotsAlpha;
    public float CashDotsAlpha;
    public float DiamondsDotsAlpha;
    public float AnyRarityAlpha;
    public float TokenDotsAlpha;
    public List<Color> LeaderBoardColors = [];
    public Dictionary<CardRarity, float> RarityDotsAlpha = [];

    /// <summary>
    /// Scratch buffer for WorldRect; each call overwrites it, so the values must be copied out
    /// before the next.
    /// </summary>
    static readonly Vector3[] Corners = new Vector3[4];

    static ResourceManagerUI() => Runtime.ResetCallbacks += () =>
    {
        StartedFromMenu = false;
        // Null rather than empty, because Awake rebuilds the icons only when this is null.
        MissionIcons = null;
        CrateReference = 0;
        MapCamera = null;
        CanvasScreenRectangle = default;
        CanvasTransform = null;
        ScrollRects = [];
        Instance = null;
        FlashEffectAnim = null;
        ScreenRectangle = ScreenRectangleSeasson = DefaultScreenRectangle;
        SwitchAttachmentControl = null;
    };

    public Camera? CenvasCamera => _canvasCamera;

    protected override void Awake()
    {
        StartedFromMenu = true;
        PrevResolution = Vector2.Zero;
        if (!Instance.Exists())
            Instance = this;
        FindSceneObjects();
        if (MissionIcons is null)
        {
            MissionIcons = [];
            // Unset list entries are skipped, and when two sprites share a name the later one
            // wins.
            foreach (var icon in allSceneIcons)
                if (icon.Exists())
                    MissionIcons[icon.name] = icon;
        }
        if (Data.TutorialMode())
        {
            // Triggers are read only while none are loaded, so waking again in the tutorial does
            // not load them twice.
            if (ActionManager.Triggers.Count == 0)
                MissionManager.LoadTriggersFromJSON();
            MissionManager.InstantiateUI();
            AnalyticsHelper.LogTutorialStepStarted();
        }
        // Filled here from the fields' present values, so a field changed later does not reach the
        // table. None shares the Common entry; cash, diamonds and tokens have no key and stay in
        // their own fields.
        RarityColors = new()
        {
            [CardRarity.Common] = CommonColor, [CardRarity.Rare] = RareColor, [CardRarity.Epic] = EpicColor,
            [CardRarity.Legendary] = LegendaryColor, [CardRarity.None] = CommonColor,
        };
        RarityDotsAlpha = new()
        {
            [CardRarity.Common] = CommonDotsAlpha, [CardRarity.Rare] = RareDotsAlpha, [CardRarity.Epic] = EpicDotsAlpha,
            [CardRarity.Legendary] = LegendaryDotsAlpha, [CardRarity.None] = CommonDotsAlpha,
        };
    }

    protected override void Start()
    {
        // The refresh keeps the old area when a marker is missing, so the statics are reset first;
        // otherwise an area from an earlier scene could remain.
        ScreenRectangle = ScreenRectangleSeasson = DefaultScreenRectangle;
        RefreshScreenRectangle();
        ScreenRectangleTest = ScreenRectangle;
    }

    protected override void OnDisable() => MissionIcons = null;

    protected override void Update()
    {
        if (CanvasTransform.Exists())
            CanvasScreenRectangle = CanvasTransform.rect;
        var resolution = new Vector2(Screen.width, Screen.height);
        if (resolution != PrevResolution)
        {
            // After Awake the previous size is (0, 0), so the first frame only records the size,
            // Start having measured already. A later change from 1334x750 to 1920x1080 passes the
            // test and refreshes.
            if (PrevResolution.LengthSquared() >= 1e-10f)
                RefreshScreenRectangle();
            PrevResolution = resolution;
        }
        if (Data.IsDevelopmentBuild() && Input.GetKeyDown(KeyCode.L))
            foreach (var (key, view) in PhotonNetwork.Client.Views.All)
                CustomDebug.Log(key + " " + view.gameObject.name, "#44bbbb");
    }

    /// <summary>Re-reads the visible areas from their marker objects, keeping the current ones where a marker is missing.</summary>
    public static void RefreshScreenRectangle()
    {
        if (GameObject.Find(VisibleAreaMarker)?.GetComponent<RectTransform>() is { } area)
            ScreenRectangle = WorldRect(area);
        if (GameObject.Find(SeasonVisibleAreaMarker)?.GetComponent<RectTransform>() is { } season)
            ScreenRectangleSeasson = WorldRect(season);
    }

    void FindSceneObjects()
    {
        Loader = Required<ShowHidePaneleFade>("LoaderBuyDiamonds");
        _canvasCamera = Required<Camera>("CanvasCamera");
        MapCamera = Required<Camera>("MapCamera");
        CanvasTransform = Required<RectTransform>("Canvas");
        if (CanvasTransform.Exists())
            CanvasScreenRectangle = CanvasTransform.rect;
        FlashEffectAnim = Required<Animator>("FlashForCrate");
        if (FlashEffectAnim.Exists() && FlashEffectAnim.gameObject.activeSelf)
            FlashEffectAnim.gameObject.SetActive(false);
        ScrollRects = FindObjectsOfType<ScrollRect>(true);
    }

    static T? Required<T>(string name) where T : Component
    {
        var found = GameObject.Find(name)?.GetComponent<T>();
        // Logged whether the object or only its component is missing; the caller gets null and
        // start-up goes on.
        if (found is null)
            Debug.LogError("The menu scene has no " + name + " with a " + typeof(T).Name);
        return found;
    }

    static Rect WorldRect(RectTransform rect)
    {
        rect.GetWorldCorners(Corners);
        // Corner 0 is the bottom left and corner 2 the top right, so (10, 20) and (110, 70) give x
        // 10, y 20, width 100, height 50.
        return new Rect(Corners[0].X, Corners[0].Y, Corners[2].X - Corners[0].X, Corners[2].Y - Corners[0].Y);
    }
}
