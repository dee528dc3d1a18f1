using Engine.UI;

/// <summary>Blood at the screen's edge on a hit: one of its images, drawn at random past the first, as strong as the player is hurt.</summary>
public class BloodOverlay : Behaviour
{
    const float FadeRate = 1.5f;

    public List<Image> Images = [];
    Image? _shown;

    public void UpdateImages()
    {
        if (Images.Count < 2)
            return;
        _shown = Images[GameRandom.Range(1, Images.Count)];
        var control = ResourceManager.PlayerContainer?.PlayerControlSc;
        var hurt = control.Exists() ? 1f - MathUtil.Clamp01(control!.HealthPercentage) : 1f;
        if (_shown.Exists())
            _shown!.color = _shown.color with { a = MathF.Max(_shown.color.a, 0.35f + 0.65f * hurt) };
    }

    protected override void Update()
    {
        foreach (var image in Images)
        {
            if (image.Exists() && image.color.a > 0f)
                image.color = image.color with { a = MathF.Max(0f, image.color.a - Time.deltaTime * FadeRate) };
        }
    }
}
