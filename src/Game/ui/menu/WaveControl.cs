/*
 * Update compares the map screen's alpha with a threshold and, only when the answer changes,
 * starts or cancels the repeating Animate call, which steps each renderer through Sprites from its
 * own random frame.
 */
using Engine.UI;

/// <summary>The wave sprites of the map's water, animated only while the crime map screen shows.</summary>
public class WaveControl : Behaviour
{
    const float VisibleAlpha = 0.1f;
    const float FrameTime = 0.033f;

    public List<SpriteRenderer> renderers = [];
    public List<int> Indexes = [];
    public CanvasGroup? MapScreen;
    public List<Sprite> Sprites = [];

    bool _visible;
    bool _prevVisible;

    protected override void Start()
    {
        renderers = [.. GetComponentsInChildren<SpriteRenderer>()];
        // Indexes runs parallel to renderers, so Animate relies on both keeping the same length
        // and on Sprites not shrinking below a stored index.
        Indexes = [.. renderers.Select(_ => Sprites.Count == 0 ? 0 : SceneryRandom.Range(0, Sprites.Count))];
    }

    protected override void Update()
    {
        _visible = MapScreen != null && MapScreen.alpha >= VisibleAlpha;
        if (_visible == _prevVisible)
            return;
        _prevVisible = _visible;
        if (_visible)
            InvokeRepeating(nameof(Animate), 0f, FrameTime);
        else
            CancelInvoke();
    }

    public void Animate()
    {
        if (Sprites.Count == 0)
            return;
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].sprite = Sprites[Indexes[i]];
            Indexes[i] = (Indexes[i] + 1) % Sprites.Count;
        }
    }
}
