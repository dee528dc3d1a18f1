/// <summary>
/// A player's marker that the multiplayer zones count: the area and car zone it counts in. Markers named "P1" to
/// "P3" are a designer's test players; any other rides 0.85 m above its character.
/// </summary>
public class MPPlayer : Behaviour
{
    /// <summary>The tag by which the zones' triggers know a marker.</summary>
    public const string MarkerTag = "MPPlayerDetect";

    static readonly Vector3 AboveCharacter = new(0f, 0.85f, 0f);

    [NonSerialized] public PSAArea? CurrentZone;
    [NonSerialized] public CarZone? CurrentCarZone;
    [NonSerialized] public bool needUpdate;

    // The marker brings its own tag, so the character templates need no scene to define it.
    protected override void Awake()
    {
        Tags.Add(MarkerTag);
        gameObject.tag = MarkerTag;
    }

    protected override void Start()
    {
        if (name is "P1" or "P2" or "P3")
            ResourceManager.Players.Add(transform);
        else
            needUpdate = true;
    }

    protected override void Update()
    {
        if (needUpdate)
            transform.localPosition = AboveCharacter;
    }
}
