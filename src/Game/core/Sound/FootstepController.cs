using Engine.Toolkit.AudioItems;
using GroundMaterial = Enumerations.GroundMaterial;

/// <summary>The player's footsteps: a foot contact plays the item of the ground material found under the character.</summary>
public class FootstepController : Behaviour
{
    const float RayLift = 0.3f;
    const float RayLength = 1f;

    Transform? _transform;
    Collider? _currentCollider;
    LayerMask _rayMask;
    GroundMaterial _currentMaterial = GroundMaterial.Concrete;
    float _timer;
    readonly float _timeToCheck = 1f / 15f;
    Action<int>? _footStepAction;
    bool _isPlayer = true;

    /// <summary>A foot contact, called by animation events.</summary>
    public void Footstep(int footIndex) => _footStepAction?.Invoke(footIndex);

    /// <summary>Plays the current ground's item on the character, so the sound follows it.</summary>
    public void FootstepsPlayer(int footIndex)
    {
        if (_transform.Exists())
            AudioController.PlayPooled(GetAudioID(_currentMaterial), _transform);
    }

    public void FootstepsDummy(int footIndex)
    {
    }

    public static string GetAudioID(GroundMaterial ground) => ground switch
    {
        GroundMaterial.Concrete => "FootstepConcrete",
        GroundMaterial.Carpet => "FootstepCarpet",
        GroundMaterial.Marble => "FootstepMarble",
        GroundMaterial.Metal => "FootstepMetal",
        GroundMaterial.MetalStairs => "FootstepMetalStairs",
        GroundMaterial.Generic => "FootstepGeneric",
        GroundMaterial.Water => "FootstepWater",
        _ => "FootstepWood",
    };

    // Set here rather than copied: a copy made from a template must act on itself.
    protected override void Awake() => _footStepAction = FootstepsPlayer;

    protected override void Start()
    {
        _transform = transform;
        _rayMask = LayerMask.GetMask("Ground");
        if (!CompareTag("Player"))
        {
            _isPlayer = false;
            _footStepAction = FootstepsDummy;
        }
    }

    protected override void Update()
    {
        _timer += Time.deltaTime;
        if (_timer <= _timeToCheck)
            return;
        _timer = 0f;
        if (!_isPlayer)
            return;
        if (!Physics.Raycast(_transform!.position + Vector3.UnitY * RayLift, -Vector3.UnitY, out var hit, RayLength, _rayMask))
            return;
        if (hit.collider == _currentCollider)
            return;
        _currentCollider = hit.collider;
        // Ground without a hit-effect description keeps the material found before.
        if (_currentCollider!.GetComponent<HitEffectSystem>() is { } surface && surface.Exists())
            _currentMaterial = surface.GroundMaterial;
    }
}
