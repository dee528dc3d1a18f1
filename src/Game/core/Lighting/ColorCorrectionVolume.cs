/*
 * Start caches the volume and box found on the same object, and each Update tests the player's
 * position against the box's bounds and eases the volume's weight toward 1 or 0.
 */
using Engine.Rendering;

/// <summary>Blends its post-processing volume in while the player is inside its box, and out otherwise.</summary>
public class ColorCorrectionVolume : Behaviour
{
    const float BlendRate = 5f;

    PostProcessVolume? _colorCorrectionVolume;
    BoxCollider? _boxCollider;

    protected override void Start()
    {
        _colorCorrectionVolume = GetComponent<PostProcessVolume>();
        _boxCollider = GetComponent<BoxCollider>();
        foreach (var volume in FindObjectsOfType<PostProcessVolume>())
            Debug.Log("VOLUMES " + volume.name);
    }

    protected override void Update()
    {
        if (!_colorCorrectionVolume.Exists())
            return;
        var player = MissionObjects.Player;
        // A missing box or player counts as outside, so the weight then falls toward 0.
        var inside = _boxCollider.Exists() && player.Exists() && _boxCollider.bounds.Contains(player.transform.position);
        // At 60 frames per second the factor is 5/60, so a frame closes about a twelfth of the
        // remaining gap.
        _colorCorrectionVolume.weight = MathUtil.Lerp(_colorCorrectionVolume.weight, inside ? 1f : 0f, BlendRate * Time.deltaTime);
    }
}
