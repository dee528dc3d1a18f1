using Engine.UI;

/// <summary>
/// Blood at the screen's edge: its first texture stays up while the player regenerates (in PvP: while his health is
/// not back at its start), and a random other one flashes on each hit, as strong as the player is hurt.
/// </summary>
public class BloodOverlay : Behaviour
{
    const float Faintest = 0.35f;

    public List<Image> Images = [];
    readonly List<ShowBloodTexture> _textures = [];

    protected override void Awake()
    {
        foreach (var image in Images.Where(i => i.Exists()))
            _textures.Add(image.GetComponent<ShowBloodTexture>() ?? image.gameObject.AddComponent<ShowBloodTexture>());
    }

    /// <summary>A hit: a random texture past the first flashes.</summary>
    public void UpdateImages()
    {
        if (_textures.Count < 2)
            return;
        _textures[GameRandom.Range(1, _textures.Count)].Show(Strength(Player()));
    }

    protected override void Update()
    {
        if (_textures.Count == 0 || Player() is not { } control)
            return;
        var pvp = MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP;
        if (pvp ? control.Health != control.MaxHealth : control._startRegenerate)
            _textures[0].Show(Strength(control));
    }

    static PlayerControl? Player() =>
        ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists() ? control : null;

    static float Strength(PlayerControl? control) =>
        Faintest + (1f - Faintest) * (control is null ? 1f : 1f - MathUtil.Clamp01(control.HealthPercentage));
}
