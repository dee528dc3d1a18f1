using Engine.Rendering;

/// <summary>Makes the bloom of the post-processing volume on the same object flicker toward random intensities, drawn
/// from a stream of its own so the flicker never shifts the mission's random sequence.</summary>
public class BloomControlIntesity : Behaviour
{
    float _bloomIntesityTimer;
    float _bloomIntesity;
    Bloom? _bloom;
    [NonSerialized] RandomStream? _random;

    protected override void Start()
    {
        if (GetComponent<PostProcessVolume>() is { } volume && volume.Exists() && volume.profile.TryGet<Bloom>(out var bloom))
            _bloom = bloom;
        _random = OwnRandom.For(this);
        _bloomIntesityTimer = _random.Range(5f, 10f);
        _bloomIntesity = _random.Range(0.8f, 1.2f);
    }

    protected override void Update()
    {
        if (_bloom is null)
            return;
        var dt = Time.deltaTime;
        _bloomIntesityTimer -= dt;
        if (_bloomIntesityTimer < 0f)
        {
            _bloomIntesityTimer = _random!.Range(3f, 6f);
            _bloomIntesity = _random.Range(0f, 2.5f);
        }
        _bloom.intensity = MathUtil.Lerp(_bloom.intensity, _bloomIntesity, 2f * dt);
    }
}
