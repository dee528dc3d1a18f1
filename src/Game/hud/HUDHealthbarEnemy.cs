/// <summary>A character's world-space health bar; it hangs under the registry's health-bar parent and follows its character.</summary>
public class HUDHealthbarEnemy : Behaviour
{
    const float FullScale = 1000f;

    public bool UseForPvp;
    public int Segments;
    public string LevelText = string.Empty;
    public string PlayerName = string.Empty;
    public float HealthFill = 1f;
    public float ArmorFill = 1f;
    public Transform? Target;
    public InventoryServer? Body;

    /// <summary>The bar flashes this frame: the health dropped since the last update.</summary>
    public bool Flash { get; private set; }

    public bool Shown { get; private set; }

    public void Initialize(int segments, int level, string name, float health, Transform target, InventoryServer? body)
    {
        Segments = UseForPvp ? 1 : segments;
        LevelText = UseForPvp ? string.Empty : level.ToString("00");
        PlayerName = name;
        HealthFill = health / FullScale;
        Target = target;
        Body = body;
    }

    public void OnHitPvP(Enumerations.BodyParts bodyPart, float health, float armour)
    {
        var fill = health / FullScale;
        Flash = fill < HealthFill;
        HealthFill = fill;
        ArmorFill = armour / FullScale;
    }

    public void Show() => Shown = true;

    public void Hide() => Shown = false;
}
