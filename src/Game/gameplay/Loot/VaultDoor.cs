using Engine.AI;
using Engine.Audio;

/// <summary>A vault door that falls open once a charge has gone off at each of its randomly chosen weak spots.</summary>
public class VaultDoor : Behaviour
{
    const float ShakeDuration = 0.3f;
    const float ShakeAmount = 0.1f;
    const float ShakeFullRange = 10f;
    const float ShakeNoneRange = 18f;

    public AudioClip? DoorFallingEffect;
    public bool Opened;
    public GameObject? GoPosition;
    List<GameObject> _weakSpots = [];
    List<ExplosivePosition> _allPositions = [];
    Vault? _vault;

    /// <summary>The weak spots still to blow.</summary>
    public IReadOnlyList<GameObject> WeakSpots => _weakSpots;

    protected override void Start()
    {
        _allPositions = GetComponentsInChildren<ExplosivePosition>(true).ToList();
        _weakSpots = [];
        var count = _allPositions.Count <= 2 ? _allPositions.Count : GameRandom.Range(2, _allPositions.Count);
        for (var i = 0; i < count; i++)
        {
            var chosen = _allPositions[GameRandom.Range(0, _allPositions.Count)];
            chosen.SetMaterial();
            _weakSpots.Add(chosen.gameObject);
            _allPositions.Remove(chosen);
        }
        _vault = transform.parent?.GetComponentInParent<Vault>();
    }

    public void CheckWeakSpot(GameObject position)
    {
        if (_weakSpots.Remove(position))
            CheckDestroy();
    }

    void CheckDestroy()
    {
        if (_weakSpots.Count > 0)
            return;
        transform.localEulerAngles = new Vector3(100, 0, 0);
        if (GetComponent<NavMeshObstacle>() is { } obstacle)
            obstacle.enabled = false;
        GetComponent<VaultDrill>()?.OpenDoor();
        if (DoorFallingEffect is not null)
            AudioSource.PlayClipAtPoint(DoorFallingEffect, transform.position);
        Invoke(nameof(Shake), 0.3f);
        Invoke(nameof(Shake), 1.4f);
        Opened = true;
        if (_vault.Exists())
        {
            _vault.Robbed = true;
            // Blown open as drilled open: its cash is offered, else the vault could not be emptied.
            _vault.ShowMoneyButtons();
            _vault.GoBack();
        }
    }

    void Shake() => CameraShake.ShakeCameraBasedOnDistance(transform.position, ShakeDuration, ShakeAmount, ShakeFullRange, ShakeNoneRange);
}
