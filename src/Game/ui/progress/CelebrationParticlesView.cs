using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Shows a stage over its panel while the object it sits on is active (a celebration's particle effect, the reward
/// screen's crate under its preset's lights): the menu draws every camera below its canvases, so the stage's own camera
/// draws into a picture laid on the panel.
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
        FitPicture();
        View.color = Color.white;
    }

    // A panel shown on the menu's first frame has no laid-out size yet: the picture follows the view's size.
    protected override void Update()
    {
        if (StageCamera.Exists() && View.Exists())
            FitPicture();
    }

    protected override void OnDisable()
    {
        if (StageCamera.Exists())
            StageCamera.enabled = false;
        if (View.Exists())
            View.color = Color.white with { a = 0f };
    }

    // The camera draws only once it has a picture of the view's size; until then it would draw on the screen.
    void FitPicture()
    {
        var (width, height) = ((int)View!.rectTransform.rect.width, (int)View.rectTransform.rect.height);
        if (width <= 1 || height <= 1)
            return;
        if (_picture is null || _picture.width != width || _picture.height != height)
        {
            _picture = new RenderTexture(width, height);
            StageCamera!.targetTexture = _picture;
            View.texture = _picture;
        }
        StageCamera!.enabled = true;
    }
}
