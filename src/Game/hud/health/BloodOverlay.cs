using Engine.UI;

/// <summary>
/// Blood at the screen's edge: its first texture, the border, stays up while the player still has health to
/// regenerate (in PvP: while his health is below its start), as strong as that share; a random other one flashes on
/// each hit, stronger the less health is left.
/// </summary>
public class BloodOverlay : Behaviour
{
    const float FullBorderShare = 0.2f;

    public List<Image> Images = [];
    readonly List<ShowBloodTexture> _bloodOverlayScripts = [];
    public float _initialPlayerHP;

    protected override void Awake()
    {
        foreach (var image in Images.Where(i => i.Exists()))
            _bloodOverlayScripts.Add(image.GetComponent<ShowBloodTexture>() ?? image.gameObject.AddComponent<ShowBloodTexture>());
    }

    protected override void Start()
    {
        if (Player() is { } control)
            _initialPlayerHP = control.Health;
        foreach (var image in Images.Where(i => i.Exists()))
            image.color = image.color with { a = 0f };
    }

    /// <summary>A hit: a random texture past the border flashes.</summary>
    public void UpdateImages()
    {
        if (_bloodOverlayScripts.Count < 2 || Player() is not { } control)
            return;
        _bloodOverlayScripts[GameRandom.Range(1, _bloodOverlayScripts.Count)].Show(SplashStrength(_initialPlayerHP, control.Health));
    }

    /// <summary>A splash's opacity by how many times the start health exceeds what is left.</summary>
    public static float SplashStrength(float initialHealth, float health)
    {
        var ratio = initialHealth / health;
        return ratio < 2f ? 0.5f : ratio < 3f ? 0.6f : ratio < 4f ? 0.7f : 1.1f;
    }

    /// <summary>The border's opacity in PvP: by the health lost, from 0.2 above none to full.</summary>
    public static float PvPBorderStrength(float initialHealth, float health) => Math.Clamp(1f - health / initialHealth + 0.2f, 0.1f, 1f);

    /// <summary>The border's opacity elsewhere: by the health regeneration will still restore, full from a fifth of the start.</summary>
    public static float RegenerationBorderStrength(float initialHealth, float buffer) =>
        buffer / initialHealth > FullBorderShare ? 1f : buffer * 5f / initialHealth;

    protected override void Update()
    {
        // Every frame: a plain loop, as a filtered sequence would allocate its iterator each time.
        foreach (var image in Images)
        {
            if (!image.Exists())
                continue;
            if (image.enabled && image.color.a <= 0f)
                image.enabled = false;
            else if (!image.enabled && image.color.a > 0f)
                image.enabled = true;
        }
        if (_bloodOverlayScripts.Count == 0 || Player() is not { } control || _initialPlayerHP <= 0f)
            return;
        if (MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
        {
            if (control.Health != _initialPlayerHP)
                _bloodOverlayScripts[0].Show(PvPBorderStrength(_initialPlayerHP, control.Health));
        }
        else if (control._regenerationBuffer != 0f)
            _bloodOverlayScripts[0].Show(RegenerationBorderStrength(_initialPlayerHP, control._regenerationBuffer));
    }

    static PlayerControl? Player() =>
        ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists() ? control : null;
}
