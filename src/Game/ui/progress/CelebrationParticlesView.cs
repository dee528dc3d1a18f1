using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Shows a celebration's particle effect over its panel while the effect's object is active: the menu draws every
/// camera below its canvases, so the effect's own camera draws into a picture laid on the panel.
/// </summary>
public class CelebrationParticlesView : Behaviour
{
    public Camera? StageCamera;
    public RawImage? View;

    [NonSerialized] RenderTexture? _picture;

    protected override void OnEnable()
    {
        if (!StageCamera.Exists() || !View.Exists())
            return;
        _picture ??= new RenderTexture(Math.Max(1, (int)View.rectTransform.rect.width), Math.Max(1, (int)View.rectTransform.rect.height));
        StageCamera.targetTexture = _picture;
        StageCamera.enabled = true;
        View.texture = _picture;
        View.color = Color.white;
    }

    protected override void OnDisable()
    {
        if (StageCamera.Exists())
            StageCamera.enabled = false;
        if (View.Exists())
            View.color = Color.white with { a = 0f };
    }
}
