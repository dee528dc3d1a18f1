/*
 * Callers ask for a look, and the methods here either write colours straight to the materials or
 * set four target colours and start a fade that Update carries out. InitializeObjects loads part
 * of the palette and finds the parent button, whose kind and status steer ShowButton. The meshes
 * are looked up on demand, and a missing one is skipped wherever colours are read or written, so a
 * sign without a bar works too.
 */
using Engine.Rendering;
using State = Enumerations.ButtonState;

/// <summary>
/// An action button's sign: frame, icon and an optional progress bar with its background. It fades between the
/// usable, greyed and hidden colours, switches the bar's colours, and can pulse to draw the eye.
/// </summary>
public partial class FadeInOut3D : Behaviour
{
    const float ShowSpeed = 6f;
    const float HideSpeed = 10f;
    const float FlashRate = 6f;

    bool _fade;
    float _fadeSpeed;
    MeshRenderer? _frame, _icon, _progressBar, _progressBarBackground;
    public Color FrameColorAvailable = new(0.85f, 0.85f, 0.85f, 1);
    public Color FrameColorUnavailable = new(0.4f, 0.4f, 0.4f, 0.6f);
    public Color IconColorAvailable = new(0.95f, 0.95f, 0.95f, 1);
    public Color IconColorUnavailable = new(0.45f, 0.45f, 0.45f, 0.6f);
    public Color ProgressColor;
    public Color PlacingColor;
    public Color JammedColor;
    public Color CollectColor;
    public Color ProgressBackgroundColorAvailable = new(0.15f, 0.15f, 0.18f, 0.8f);
    public Color ProgressBackgroundColorUnvailable = new(0.15f, 0.15f, 0.18f, 0.4f);
    /// <summary>
    /// Where the fade is heading. A method that writes a material at once should set its target
    /// too, or a fade still running pulls the part back to the older colour.
    /// </summary>
    Color _frameColorTo, _iconColorTo, _progressBarBackgroundColorTo, _progressBarColorTo;
    New3dButtons? _parentButton;
    /// <summary>
    /// Set by the ChangeColor methods; ShowButton reads it back only to keep a money button in its
    /// collect colour.
    /// </summary>
    public State State = State.Jammed;
    /// <summary>
    /// _flash keeps the pulse running; _resetFlash lets it end the next time it reaches the placing
    /// colour.
    /// </summary>
    bool _flash, _resetFlash;
    Color _flashColor, _flashColorTo, _currentColor;

    public bool Flashing => _flash;

    protected override void Start() => InitializeObjects();

    public void InitializeObjects()
    {
        // These four overwrite whatever the public fields held, while the available and
        // unavailable colours keep their values.
        ProgressColor = new Color(0.8984f, 0.7656f, 0.164f, 1);
        PlacingColor = new Color(1, 1, 1, 0.488f);
        JammedColor = new Color(0.6836f, 0.3438f, 0.3242f, 1);
        CollectColor = new Color(0.3438f, 0.6836f, 0.3242f, 1);
        _parentButton = GetComponentInParent<New3dButtons>();
        FindMeshes();
    }

    /// <summary>
    /// The icon is the mesh on this object itself; the others are found by object name, inactive
    /// ones included. One found frame, bar or background is enough to skip the search, so repeated
    /// calls are cheap.
    /// </summary>
    public void FindMeshes()
    {
        if (_frame.Exists() || _progressBar.Exists() || _progressBarBackground.Exists() || !this.Exists())
            return;
        _icon = GetComponent<MeshRenderer>();
        foreach (var mesh in GetComponentsInChildren<MeshRenderer>(true))
        {
            switch (mesh.gameObject.name)
            {
                case "Frame":
                    _frame = mesh;
                    break;
                case "ProgressBar":
                    _progressBar = mesh;
                    break;
                case "ProgressBarBackground":
                    _progressBarBackground = mesh;
                    break;
            }
        }
    }

    public void EnableMeshes(bool enable)
    {
        if (!_frame.Exists() || !_icon.Exists() || !_progressBar.Exists() || !_progressBarBackground.Exists())
            FindMeshes();
        foreach (var part in Parts())
            part.enabled = enable;
    }

    /// <summary>
    /// Leaves the sign untouched when the button's CheckMoney fails. Otherwise the meshes go on
    /// first, since a finished hide has switched them off, and the colours then fade in.
    /// </summary>
    public void ShowButton()
    {
        // Covers a call that arrives before Start has looked the parent up.
        if (!_parentButton.Exists())
            _parentButton = GetComponentInParent<New3dButtons>();
        if (_parentButton.Exists() && !_parentButton.CheckMoney())
            return;
        EnableMeshes(true);
        if (!_parentButton.Exists())
            InitializeObjects();
        var drill = _parentButton as Drill3DButton;
        if (drill.Exists() && !drill.HasMountedDrill)
            drill.ShowPreview();
        StartFade(ShowSpeed);
        var jammed = drill.Exists() && drill.DrillHalted;
        // The bar turns to the jammed colour at once; the frame and icon fade to it.
        if (jammed && _progressBar.Exists())
            SetColor(_progressBar, _progressBarColorTo = JammedColor);
        // A halted drill comes first, then money waiting to be collected, then the ordinary usable
        // colours.
        var (frame, icon) = jammed ? (JammedColor, JammedColor)
            : _parentButton is GetMoney3DButton && State == State.Collect ? (CollectColor, CollectColor)
            : (FrameColorAvailable, IconColorAvailable);
        (_frameColorTo, _iconColorTo) = (frame, icon);
        _progressBarBackgroundColorTo = ProgressBackgroundColorAvailable;
        // An action in progress decides the bar's colour before anything else. A drill that is
        // neither in progress nor halted keeps its last target, such as the placing colour left by
        // ResetColors; other buttons get the placing colour.
        if (_parentButton is { ActionStatus: Enumerations.ActionStatus.InProgress })
            _progressBarColorTo = ProgressColor;
        else if (drill.Exists())
            _progressBarColorTo = jammed ? JammedColor : _progressBarColorTo;
        else
            _progressBarColorTo = PlacingColor;
    }

    /// <summary>
    /// Greyed is still visible: the meshes are switched on, and only the frame, icon and background
    /// take weaker colours.
    /// </summary>
    public void DisableButton()
    {
        FindMeshes();
        EnableMeshes(true);
        StartFade(ShowSpeed);
        (_frameColorTo, _iconColorTo) = (FrameColorUnavailable, IconColorUnavailable);
        _progressBarBackgroundColorTo = ProgressBackgroundColorUnvailable;
        _progressBarColorTo = ProgressColor;
    }

    public void HideButton()
    {
        if (_parentButton is Drill3DButton { HasMountedDrill: false } drill)
            drill.HidePreview();
        FindMeshes();
        StartFade(HideSpeed);
        // Each target is the part's present colour with alpha 0, so the hue stays. That zero alpha
        // on the frame is also what tells StepFade to switch the meshes off at the end.
        _frameColorTo = Transparent(_frame);
        _iconColorTo = Transparent(_icon);
        _progressBarBackgroundColorTo = Transparent(_progressBarBackground);
        _progressBarColorTo = Transparent(_progressBar);
    }

    public void InstanShow()
    {
        FindMeshes();
        EnableMeshes(true);
        SetUsable();
    }

    /// <summary>
    /// Unlike InstanShow this does not switch the meshes on, so Control3dButtons can restore all
    /// ready buttons without revealing those hidden by distance.
    /// </summary>
    public void InstantEnable()
    {
        FindMeshes();
        SetUsable();
    }

    public void InstantDisable()
    {
        FindMeshes();
        SetColor(_frame, FrameColorUnavailable);
        SetColor(_icon, IconColorUnavailable);
        SetColor(_progressBarBackground, ProgressBackgroundColorUnvailable);
        SetColor(_progressBar, ProgressColor);
    }

    /// <summary>
    /// Clears the alpha as well as switching the meshes off, so a later ShowButton fades in from
    /// transparent.
    /// </summary>
    public void InstantHide()
    {
        FindMeshes();
        foreach (var part in Parts())
            SetColor(part, Transparent(part));
        EnableMeshes(false);
    }

    /// <summary>
    /// Stops a running fade before writing, as its next step would otherwise move the colours
    /// again. The bar's material is not written; only its target changes.
    /// </summary>
    public void ResetColors()
    {
        _fade = false;
        SetColor(_frame, FrameColorAvailable);
        SetColor(_icon, IconColorAvailable);
        SetColor(_progressBarBackground, ProgressBackgroundColorAvailable);
        _frameColorTo = _iconColorTo = _progressBarBackgroundColorTo = _progressBarColorTo = PlacingColor;
    }

    /// <summary>
    /// Material and target are set together so that a running fade agrees with the new colour.
    /// Going back to Normal also ends the collect look in ShowButton.
    /// </summary>
    public void ChangeColorToPlacing()
    {
        State = State.Normal;
        SetColor(_progressBar, _progressBarColorTo = PlacingColor);
        SetColor(_frame, _frameColorTo = FrameColorAvailable);
        SetColor(_icon, _iconColorTo = IconColorAvailable);
    }

    public void ChangeColorToJammed() => ChangeAllTo(State.Jammed, JammedColor);

    public void ChangeColorToCollect() => ChangeAllTo(State.Collect, CollectColor);

    /// <summary>
    /// Shares the jammed colour; only the stored state tells the two apart.
    /// </summary>
    public void ChangeColorToPlace() => ChangeAllTo(State.Place, JammedColor);

    /// <summary>
    /// Drill3DButton calls this when placing is done, so the bar changes from the placing to the
    /// progress colour.
    /// </summary>
    public void ChangeColorForProgressBar() => SetColor(_progressBar, _progressBarColorTo = ProgressColor);

    void ChangeAllTo(State state, Color color)
    {
        State = state;
        SetColor(_progressBar, _progressBarColorTo = color);
        SetColor(_frame, _frameColorTo = color);
        SetColor(_icon, _iconColorTo = color);
    }

    void SetUsable()
    {
        SetColor(_frame, FrameColorAvailable);
        SetColor(_icon, IconColorAvailable);
        SetColor(_progressBarBackground, ProgressBackgroundColorAvailable);
        SetColor(_progressBar, ProgressColor);
    }

    void StartFade(float speed)
    {
        _fade = true;
        _fadeSpeed = speed;
    }

    IEnumerable<MeshRenderer> Parts()
    {
        foreach (var part in (MeshRenderer?[])[_frame, _icon, _progressBar, _progressBarBackground])
        {
            if (part.Exists())
                yield return part;
        }
    }

    /// <summary>
    /// A missing part reads as all zeros, so its transparent version is the same value and hiding
    /// needs no special case.
    /// </summary>
    static Color ColorOf(MeshRenderer? part) => part.Exists() ? part.material.color : default;

    static Color Transparent(MeshRenderer? part) => ColorOf(part) with { a = 0 };

    static void SetColor(MeshRenderer? part, Color color)
    {
        if (part.Exists())
            part.material.color = color;
    }
}
