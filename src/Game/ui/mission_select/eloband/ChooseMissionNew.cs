/*
 * Runs one mission button through its life: filled by SetParameters, faded in, counted down, faded
 * out and deactivated. SetParameters sets the data, the remaining seconds and the fade target;
 * Update then works frame by frame, and Fade ends each fade and decides by its target whether the
 * button stays or goes. The container is told when time runs out and again when the button has
 * vanished. End times are kept in PlayerParameters.ShownMissionDurations, so a button filled with
 * newButton false resumes its old countdown.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using static Enumerations;

/// <summary>
/// A button of the older mission menu: one shown mission with its countdown, fading in when shown and out when its
/// time runs out; a tap makes it the chosen mission and centres the menu camera on it.
/// </summary>
public class ChooseMissionNew : Behaviour
{
    const int MinShowSeconds = 27;
    const int MaxShowSeconds = 32;
    const float ShownAlpha = 0.7f;
    const float RestingAlpha = 0.6f;
    /// <summary>
    /// Lies below zero for two reasons: Fade reads a negative target as a fade-out, and with a
    /// tolerance of 0.1 that fade ends only once alpha has dropped below 0.
    /// </summary>
    const float FadedOut = -0.1f;
    const float FadeRate = 5f;
    const float FadeEnd = 0.1f;
    const float LastSeconds = 10f;

    public BackendService.Data? ShownMission;
    public BackendService.Data? DerivedMission;
    public int MissionEloRating;
    public MissionDifficulty Difficulty;
    public string? SceneName;
    public string? MissionName;
    public string? MissionData;
    public MeshRenderer? Icon;
    public Texture2D[] IconSprites = [];
    public bool Fixed;
    public string? PanelName;
    public string? Description;
    public DateTime ShowUntil;
    float _showDuration;
    MissionButtonsContainerNew? _missionButtonContainer;
    Text? _text;
    MeshRenderer[] _spriteRenderers = [];
    bool _startFade;
    float _alpha;
    float _alphaTo;

    public float ShowDuration => _showDuration;

    public float Alpha => _alpha;

    public Text? CountdownText => _text;

    protected override void Start()
    {
        if (!Fixed)
            _missionButtonContainer = transform.parent?.GetComponent<MissionButtonsContainerNew>();
        _text = GetComponentInChildren<Text>();
        _spriteRenderers = GetComponentsInChildren<MeshRenderer>();
    }

    public void SetParameters(BackendService.Data? mission, BackendService.Data? derivedMission, int elo, MissionDifficulty diff, bool newButton)
    {
        // A mission without a name changes nothing, so the button keeps its earlier data and
        // visibility.
        if (mission?.GetString("Name") is not { } name)
            return;
        (MissionEloRating, Difficulty, ShownMission, DerivedMission) = (elo, diff, mission, derivedMission);
        (SceneName, MissionName, MissionData) = (mission.GetString("SceneName"), name, mission.JSON);
        var icon = GetIconSprite(SceneName ?? string.Empty);
        if (Icon?.material is { } material && icon < IconSprites.Length)
            material.mainTexture = IconSprites[icon];
        gameObject.SetActive(true);
        (_startFade, _alphaTo) = (true, ShownAlpha);
        _showDuration = GameRandom.Range(MinShowSeconds, MaxShowSeconds);
        // Fixed buttons get no end time, and Update skips them, so they neither count down nor
        // fade.
        if (Fixed)
            return;
        if (newButton)
        {
            #pragma warning disable RS0030 // How long a shown mission stays is kept on the device's clock across screen visits.
            ShowUntil = DateTime.Now.AddSeconds(_showDuration);
            #pragma warning restore RS0030
            (PlayerParameters.ShownMissionDurations ??= []).Add(ShowUntil);
            return;
        }
        // The index in ShownButtons must match the one in ShownMissionDurations. An end time 12
        // seconds ahead gives a 12 second countdown; a button without an entry gets about 0, so it
        // fades in and then straight out.
        var p = MissionButtonsContainerNew.ShownButtons.IndexOf(this);
        #pragma warning disable RS0030 // How long a shown mission stays is kept on the device's clock across screen visits.
        ShowUntil = p >= 0 && p < (PlayerParameters.ShownMissionDurations?.Count ?? 0) ? PlayerParameters.ShownMissionDurations![p] : DateTime.Now;
        _showDuration = (float)(ShowUntil - DateTime.Now).TotalSeconds;
        #pragma warning restore RS0030
    }

    /// <summary>
    /// The order of the checks matters: a name with both Airport and Hangar gives 3, the same as
    /// Warehouse, while Hangar without Airport falls through to the later checks. Matching is
    /// case-sensitive, and an unknown name gives 0.
    /// </summary>
    public static int GetIconSprite(string sceneName) =>
        sceneName.Contains("Airport", StringComparison.Ordinal) ? (sceneName.Contains("Hangar", StringComparison.Ordinal) ? 3 : 0)
        : sceneName.Contains("Bank", StringComparison.Ordinal) ? 1
        : sceneName.Contains("Tunnel", StringComparison.Ordinal) ? 2
        : sceneName.Contains("Garage", StringComparison.Ordinal) ? 5
        : sceneName.Contains("Jewlery", StringComparison.Ordinal) ? 4
        : sceneName.Contains("Warehouse", StringComparison.Ordinal) ? 3
        : 0;

    protected override void Update()
    {
        if (Fixed || string.IsNullOrEmpty(SceneName) || _text == null)
            return;
        if (_showDuration > 0f)
        {
            _showDuration -= Time.deltaTime;
            _text.text = "Available: " + ((int)_showDuration).ToString(CultureInfo.InvariantCulture) + "s";
            _text.color = _showDuration < LastSeconds ? Color.red : Color.white;
        }
        else if (!_startFade)
        {
            (_startFade, _alphaTo) = (true, FadedOut);
            // Reached only when no fade is running, so a fade-in still under way finishes first.
            // The collider goes off at once so that the tap ray no longer hits a vanishing button;
            // Fade switches it on after a fade-in.
            SetCollider(false);
            _missionButtonContainer?.ShowOther(this);
        }
        if (_startFade)
            Fade();
    }

    void Fade()
    {
        // Covers a share of the remaining gap each frame: at 0.02 seconds the share is 0.1, so
        // alpha goes from 0 to 0.07 on the way to 0.7. The clamp keeps a long frame from
        // overshooting.
        _alpha += (_alphaTo - _alpha) * MathUtil.Clamp01(FadeRate * Time.deltaTime);
        if (MathF.Abs(_alphaTo - _alpha) < FadeEnd)
        {
            _startFade = false;
            if (_alphaTo < 0f)
            {
                SetAlpha(0f);
                MissionButtonsContainerNew.ShownButtons.Remove(this);
                _missionButtonContainer?.RemoveButtonIndex(this);
                gameObject.SetActive(false);
                return;
            }
            _alpha = RestingAlpha;
            SetCollider(true);
        }
        SetAlpha(_alpha);
    }

    void SetAlpha(float alpha)
    {
        _alpha = alpha;
        foreach (var renderer in _spriteRenderers)
            if (renderer.Exists())
            {
                var color = renderer.material.color;
                renderer.material.color = new Color(color.r, color.g, color.b, alpha);
            }
        if (_text != null)
            _text.color = new Color(_text.color.r, _text.color.g, _text.color.b, alpha);
    }

    void SetCollider(bool on)
    {
        if (GetComponent<Collider>() is { } collider)
            collider.enabled = on;
    }

    /// <summary>
    /// MenuControl.OnTap calls this by its name as a message, so a rename has to be made there too.
    /// </summary>
    public void OnClick()
    {
        MissionManager.EloSpan = MissionEloRating == -1 ? 1 : Data.GetEloSpanNumber(MissionEloRating);
        EquipItem.SceneName = SceneName;
        EquipItem.MissionData = ShownMission;
        MenuControl.CenterCamera(transform.position);
        PlayerParameters.ButtonIndex = _missionButtonContainer?.FindIndex(this) ?? -1;
        MissionManager.DerivedMission = DerivedMission;
        _missionButtonContainer?.ResetButtonStatus();
    }

    public void HidePanel()
    {
    }
}
