/*
 * Swings or blasts a door leaf on request and shows its markers by the player's distance. Start
 * records the leaf's closed pose, derives the open one from it and collects the markers.
 * DoorButton then calls OpenDoor or BlowUp, which only raise flags; Update does the swinging, the
 * sound and the blast. Nothing lowers _open again, so from then on the leaf keeps easing to
 * TargetOpen and the markers stay switched off.
 */
using Engine.Rendering;

using Engine.Audio;

/// <summary>
/// A hinged door leaf with tap markers: the markers show while the player is near, an opened door swings to its
/// open angle, and a blown door is thrown off its hinges and removed.
/// </summary>
public class DoorOpening : Behaviour
{
    const float ShowDistance = 3f;
    const float LeafLifeAfterBlast = 3f;
    const string PlayerTag = "Player";
    const string SpriteName = "ButtonSprite";
    static readonly Vector3 BlastForce = new(0, 0, -500);

    public GameObject? Door;
    public List<GameObject> ButtonGO = [];
    public float OpenSpeed;
    public AudioClip? OpenSound;

    /// <summary>Level data kept with the door; it is never played.</summary>
    public AudioClip? CloseSound;

    bool _open;
    bool _blowUp;
    public float DoorOpenAngle = 90f;
    public Quaternion TargetOpen;
    public Quaternion TargetClose;
    bool _playOnceOpen = true;
    GameObject? _player;
    float _destroyTimer;
    // The markers' sprites, found once: they are shown or hidden every frame.
    MeshRenderer[][] _markerSprites = [];

    public bool IsOpen => _open;

    protected override void Start()
    {
        if (Door.Exists())
        {
            TargetClose = Door.transform.localRotation;
            // The angle is added to the pose at start: a leaf placed at a yaw of 30 degrees with
            // DoorOpenAngle 90 opens to 120.
            TargetOpen = TargetClose * Rotation.FromEuler(0, DoorOpenAngle, 0);
        }
        _player = GameObject.FindWithTag(PlayerTag);
        foreach (var button in GetComponentsInChildren<DoorButton>(true))
        {
            if (!ButtonGO.Contains(button.gameObject))
                ButtonGO.Add(button.gameObject);
        }
        // Entry i belongs to ButtonGO[i]. A missing marker gets an empty array to keep the two in
        // step; a marker added to ButtonGO after Start would have no entry for ShowMarkers to
        // read.
        _markerSprites = [.. ButtonGO.Select(m => m.Exists() ? m.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.gameObject.name == SpriteName).ToArray() : [])];
    }

    public void OpenDoor() => _open = true;

    public void BlowUp() => _blowUp = true;

    protected override void Update()
    {
        ShowMarkers(!_open && _player.Exists() && Vector3.Distance(_player.transform.position, transform.position) < ShowDistance);
        if (_open && Door.Exists())
        {
            if (_playOnceOpen)
            {
                _playOnceOpen = false;
                if (OpenSound is not null)
                    AudioSource.PlayClipAtPoint(OpenSound, Door.transform.position, Settings.FXSoundVolume);
            }
            // Each frame covers a share of the angle still left, so the swing slows toward its
            // end: with OpenSpeed 2 and a 0.02 s frame, 90 degrees left become 86.4.
            Door.transform.localRotation = Rotation.Slerp(Door.transform.localRotation, TargetOpen, Time.deltaTime * OpenSpeed);
        }
        if (_blowUp)
        {
            _blowUp = false;
            if (Door.Exists())
            {
                var body = Door.GetComponent<Rigidbody>() ?? Door.AddComponent<Rigidbody>();
                body.AddForce(BlastForce);
            }
            _destroyTimer = LeafLifeAfterBlast;
        }
        if (_destroyTimer > 0)
        {
            _destroyTimer -= Time.deltaTime;
            if (_destroyTimer < 0 && Door.Exists())
                Destroy(Door);
        }
    }

    void ShowMarkers(bool show)
    {
        for (var i = 0; i < ButtonGO.Count; i++)
        {
            var marker = ButtonGO[i];
            if (!marker.Exists())
                continue;
            if (_open)
            {
                marker.SetActive(false);
                continue;
            }
            // Markers out of range stay active and lose only their looks and collider: no ray can
            // hit them, yet a drill already mounted keeps counting in DoorButton's Update.
            foreach (var sprite in _markerSprites[i])
                sprite.enabled = show;
            if (marker.GetComponent<MeshRenderer>() is { } frame)
                frame.enabled = show;
            if (marker.GetComponent<BoxCollider>() is { } box)
                box.enabled = show;
        }
    }
}
