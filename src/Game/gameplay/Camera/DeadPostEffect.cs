using Engine.Rendering;

/// <summary>
/// The player's death effect: the camera's colour grading blends toward a lookup texture by the brightness and
/// desaturation curves, and the look's vertical sensitivity drops while the desaturation runs. Spectating fades the
/// grading back out.
/// </summary>
public class DeadPostEffect : CurvePostEffect
{
    /// <summary>The camera's colour-grading effect: a volume whose grading's contribution is the blend amount.</summary>
    public PostProcessVolume? AmplifyColorEffectSc;

    public Texture2D? LutTextureForBlendEffect;
    public Shader? m_Shader;
    public Material? m_Material;

    internal bool _spectate;

    public void SetSpectate() => _spectate = true;

    public void ResetSpectate() => _spectate = false;

    public void SetAmplifyColor(PostProcessVolume ampCol) => AmplifyColorEffectSc = ampCol;

    /// <summary>Starts the curves, unless the graphics profile in force turns death or colour effects off.</summary>
    public void ActivateEffect()
    {
        if (GameSettings.CurrentSettings is { } profile && (!profile.DieEffect || !profile.AmplifyColor))
            return;
        if (!AmplifyColorEffectSc.Exists())
            AmplifyColorEffectSc = GetComponent<PostProcessVolume>();
        if (!AmplifyColorEffectSc.Exists())
            return;
        Restart();
        enabled = true;
        Grading(AmplifyColorEffectSc).lookupTexture = LutTextureForBlendEffect;
    }

    protected override void Start()
    {
        base.Start();
        m_Material = ImageEffectMaterial.Create(this, m_Shader);
        enabled = false;
    }

    protected override void Update()
    {
        AdvanceCurves();
        var look = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.LookSc : null;
        if (DesaturationRunning && look.Exists())
            look.SensitivityFactorOnDead = Math.Clamp(1f - _desaturationDuration, 0.2f, 1f);
        if (!AmplifyColorEffectSc.Exists())
            return;
        var grading = Grading(AmplifyColorEffectSc);
        grading.contribution = _spectate
            ? MathUtil.Lerp(grading.contribution, 0f, 5f * Time.deltaTime)
            : _whiteIntesity + _desaturationIntesity;
    }

    static ColorGrading Grading(PostProcessVolume volume) => volume.profile.Add<ColorGrading>();
}
